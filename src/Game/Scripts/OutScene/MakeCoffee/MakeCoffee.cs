/// <summary>The staff member's task; <see cref="place"/> is never entered.</summary>
public enum MakeCoffee
{
    gotake = 0,
    take = 1,
    send = 2,
    gosend = 3,
    place = 4,
    onplace = 5,
    idle = 6,
}
