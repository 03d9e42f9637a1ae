using Engine.Animation;

/// <summary>Sets the four animation switches of a walker from its condition; exactly one is on.</summary>
public static class PlayerConditionAnimation
{
    public static void Apply(Animator? anim, PlayerCondition condition)
    {
        if (anim == null) return;
        anim.SetBool("idle", condition == PlayerCondition.idel);
        anim.SetBool("walk", condition == PlayerCondition.walk);
        anim.SetBool("idleHandsOpen", condition == PlayerCondition.idlehold);
        anim.SetBool("walkHandsOpen", condition == PlayerCondition.walkhold);
    }
}
