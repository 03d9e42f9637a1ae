/// <summary>Progress towards the next box of the points programme.</summary>
public sealed class UserBoxInfo
{
    public int nextBoxNeedAdTimes;
    public int nextBoxAdTimes;
    public int nextBoxNeedGameTimes;
    public int nextBoxGameTimes;
    public int openBoxTimes;
    public bool isFinished;
    public int[] integrals = [];
}
