/// <summary>The ad platform the facade builds its SDK for; only Overseas has an SDK of its own.</summary>
public enum AdsPlatform
{
    Max = 0,
    TopOn = 1,
    Admob = 2,
    IronSource = 3,
    Bees = 4,
    Overseas = 5,
}
