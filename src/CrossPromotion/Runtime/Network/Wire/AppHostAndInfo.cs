/// <summary>The backend's start-up reply: the API host to use and the area switch.</summary>
public sealed class AppHostAndInfo
{
    public string? apiHost;
    public int areaStatus;
    public List<AppInfo> appInfoList = [];
}
