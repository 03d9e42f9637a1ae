/// <summary>
/// What the save file holds. The field order is the order of the JSON keys in the file, and
/// "playCapacity" carries <see cref="GeneralGameData.playerCap"/>.
/// </summary>
public sealed class SaveData
{
    public string? version;
    public int clickCount;
    public int money;
    public int box;
    public int levelNum;
    public int maxRank;
    public int orderNeed;
    public int playerSpeed;
    public int playCapacity;
    public int employeeSpeed;
    public int employeeCap;
    public int coffeeProgress;
    public Item[]? item;
    public bool plant;
    public bool lamp;
    public bool picture;
    public bool guide;
    public int[]? buckItemState;
    public int[]? recipeItemState;
    public int[]? handItemState;
    public int curBuckIndex;
    public int curRecipeIndex;
    public int curHandIndex;
}
