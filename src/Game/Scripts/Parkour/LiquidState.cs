/// <summary>What the coffee and milk gates have poured into a cup.</summary>
public enum LiquidState
{
    none = 0,
    coffee = 1,
    milk = 2,
    mix = 3,
}
