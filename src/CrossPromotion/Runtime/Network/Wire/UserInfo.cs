/// <summary>The contact profile that redemptions are shipped to.</summary>
public sealed class UserInfo
{
    public string? name;
    public string? phone;
    public string? nation;
    public string? email;
    public string? address;
}
