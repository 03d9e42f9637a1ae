using Engine.Core;

/// <summary>The live coffee-shop manager, as the chain reaches it; a manager destroyed with its scene counts as absent.</summary>
public static class CoffeeShopLink
{
    private static readonly WorldSlot<ICoffeeShop?> _manager = new();

    public static ICoffeeShop? manager
    {
        get => _manager.Value is EngineObject gone && !gone.IsAlive() ? null : _manager.Value;
        set => _manager.Value = value;
    }
}
