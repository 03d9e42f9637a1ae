/// <summary>The player's backend account.</summary>
public sealed class UserData
{
    public long id;
    public int integral;
}
