/// <summary>The avatar's upgrade panel: walking speed and how many coffees it carries.</summary>
public sealed class PlayerUpgrade : UpgradePanel
{
    protected override int SpeedLevel
    {
        get => Data!.playerSpeed;
        set => Data!.playerSpeed = value;
    }

    protected override int CapacityLevel
    {
        get => Data!.playerCap;
        set => Data!.playerCap = value;
    }

    protected override void Apply(OutGameSceneManager shop) => shop.upgrade();
}
