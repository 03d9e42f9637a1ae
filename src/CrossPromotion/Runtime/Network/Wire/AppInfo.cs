/// <summary>One application known to the backend.</summary>
public sealed class AppInfo
{
    public int id;
    public string? appName;
    public bool appStatus;
    public string? pkgName;
}
