using Engine.Rendering;

namespace Assets.Scripts.Common;

/// <summary>
/// The collider tags the game's trigger handlers and ray tests compare against; a scene that puts
/// these objects in place tags them with the same constants.
/// </summary>
public static class Tags
{
    public const string MainCamera = Camera.MainCameraTag;

    // The runner's hand and cups.
    public const string HandPlayer = "HandPlayer";
    public const string Drink = "Drink";

    // What a carried cup meets on the track.
    public const string CatchHand = "CatchHand";
    public const string Obstacle = "obstacle";
    public const string Fall = "Fall";
    public const string Door = "Door";
    public const string Lid = "Lid";
    public const string Pot = "Pot";
    public const string Foam = "Foam";
    public const string Coffee = "Coffee";
    public const string Sell = "Sell";
    public const string Trap = "Trap";
    public const string Milk = "Milk";
    public const string Sleeve = "Sleeve";

    /// <summary>Road pieces under which a cup's ground ray finds a drop.</summary>
    public const string FallRoad = "FallRoad";

    // The coffee shop.
    public const string IdlePlayer = "IdlePlayer";
    public const string CoffeeSlot = "CoffeeSlot";
    public const string Box = "Box";
}
