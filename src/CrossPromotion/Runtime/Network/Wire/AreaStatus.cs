/// <summary>The backend's area switch.</summary>
public enum AreaStatus
{
    Close = 2,
    OpenButNotReport = 1,
    OpenAndReport = 0,
}
