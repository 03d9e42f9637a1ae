/// <summary>The coffee shop's shared animation state of the avatar and the staff.</summary>
public enum PlayerCondition
{
    idel = 0,
    walk = 1,
    idlehold = 2,
    walkhold = 3,
}
