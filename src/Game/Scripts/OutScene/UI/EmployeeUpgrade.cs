/// <summary>The staff member's upgrade panel: walking speed and how many coffees it carries.</summary>
public sealed class EmployeeUpgrade : UpgradePanel
{
    protected override int SpeedLevel
    {
        get => Data!.employeeSpeed;
        set => Data!.employeeSpeed = value;
    }

    protected override int CapacityLevel
    {
        get => Data!.employeeCap;
        set => Data!.employeeCap = value;
    }

    protected override void Apply(OutGameSceneManager shop) => shop.upgradeEmployee();
}
