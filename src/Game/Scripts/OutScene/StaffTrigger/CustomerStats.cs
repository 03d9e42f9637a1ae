/// <summary>A customer's animation state.</summary>
public enum CustomerStats
{
    idel = 0,
    move = 1,
    sit = 2,
    drink = 3,
}
