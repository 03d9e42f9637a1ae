/// <summary>One promoted game.</summary>
public sealed class GameInfo
{
    public string? gameName;
    public string? gameIcon;
    public string? gamePkgName;
    public string? gameUrl;
    public bool recommendStatus;
}
