/// <summary>Whether a cup is carried in the stack or stands loose on the track.</summary>
public enum DrinkType
{
    inStack = 0,
    outsideStack = 1,
}
