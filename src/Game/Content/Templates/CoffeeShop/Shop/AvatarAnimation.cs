using Engine.Animation;

namespace Game.Content.Templates.CoffeeShop.Shop;

/// <summary>
/// The avatar's controller: the walkers' four switches, with the walks played faster as the avatar's
/// speed is upgraded ("animspeed" is 1 at the starting speed of 8).
/// </summary>
internal static class AvatarAnimation
{
    public const string SpeedParameter = "animspeed";

    private static readonly string[] Still = ["idle", "idleHandsOpen"];
    private static readonly string[] Walks = ["walk", "walkHandsOpen"];

    public static readonly AnimatorController Controller = Build();

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Avatar").AddFloat(SpeedParameter, 1f);
        foreach (var state in Still) controller.AddBool(state).AddState(state, null);
        foreach (var state in Walks) controller.AddBool(state).AddState(state, ProceduralClips.Bob(state, 0.35f, 0.4f), speedParameter: SpeedParameter);
        foreach (var state in Still) controller.AddTransition(AnimatorController.AnyState, state, [AnimatorCondition.If(state)]);
        foreach (var state in Walks) controller.AddTransition(AnimatorController.AnyState, state, [AnimatorCondition.If(state)]);
        return controller;
    }
}
