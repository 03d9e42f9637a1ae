/// <summary>The game data asset: money, boxes, levels and upgrade levels, shared by every scene.</summary>
public sealed class GeneralGameData
{
    public const string ResourcePath = "data/GeneralGameData";

    public string version = "";
    public int clickCount;
    public int money;
    public int box;

    /// <summary>Levels won, which is also the 0-based index of the next level.</summary>
    public int levelNum;

    public int maxRank;
    public int orderNeed;
    public int playerSpeed;
    public int playerCap;
    public int employeeSpeed;
    public int employeeCap;

    /// <summary>Customer orders completed in the coffee shop.</summary>
    public int coffeeProgress;
}
