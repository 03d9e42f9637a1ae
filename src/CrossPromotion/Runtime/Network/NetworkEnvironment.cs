namespace CrossPromotion.Network;

public enum NetworkEnvironment
{
    Development = 0,
    Testing = 1,
    Production = 2,
}
