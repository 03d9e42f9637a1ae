using Engine.Core;

/// <summary>The live coffee-shop manager, as the chain reaches it; a manager destroyed with its scene counts as absent.</summary>
public static class CoffeeShopLink
{
    private static ICoffeeShop? _manager;

    public static ICoffeeShop? manager
    {
        get => _manager is EngineObject gone && !gone.IsAlive() ? null : _manager;
        set => _manager = value;
    }
}
