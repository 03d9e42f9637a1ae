using System.Numerics;
using Engine.Core;
using Engine.Resources;
using Engine.UI;
using static Game.Content.GamePalette;

namespace Game.Content.Hud;

/// <summary>
/// The money and coffee icons that fly from the middle of the screen into the HUD's money and box
/// counters at the end of a level, and the anchors they fly between.
/// </summary>
internal static class FlightIcons
{
    public const string Money = "Runner/MoneyIcon";
    public const string Coffee = "Runner/CoffeeIcon";

    private static readonly Vector2 Size = new(76, 76);
    // A little above the hand, which stands in the lower middle of the screen at the level's end.
    private static readonly Vector2 Start = new(0, -120);

    public static void Register(World world)
    {
        world.Templates.Register(Money, MoneyIcon);
        world.Templates.Register(Coffee, CoffeeIcon);
    }

    /// <summary>Gives the run's point animation its icons, where they start and the spot inside each counter's icon they land on.</summary>
    public static void Wire(PointAnimation points, RectTransform root, RectTransform moneyPill, RectTransform boxPill)
    {
        points.moneyPrefab = Resources.Load<GameObject>(Money);
        points.coffeePrefab = Resources.Load<GameObject>(Coffee);
        points.start = Ui.Centred(root, "Flight Start", Start, Size);
        points.end = Landing(moneyPill);
        points.coffeeEnd = Landing(boxPill);
    }

    private static RectTransform Landing(RectTransform pill) => Ui.Centred((RectTransform)pill.Find("Icon")!, "Landing", Vector2.Zero, Size);

    private static GameObject MoneyIcon()
    {
        var icon = Icon("Money Icon");
        Ui.Paint(icon, Gold, 38);
        Ui.Caption(icon, "Mark", "$", 48, GoldInk);
        return icon.gameObject;
    }

    /// <summary>A take-away cup: lid, white body and a sleeve in the coffee's colour.</summary>
    private static GameObject CoffeeIcon()
    {
        var icon = Icon("Coffee Icon");
        Ui.Box(icon, "Lid", new Vector2(10, 4), new Vector2(56, 14), Card, 7);
        Ui.Box(icon, "Cup", new Vector2(16, 16), new Vector2(44, 56), Card, 10);
        Ui.Box(icon, "Sleeve", new Vector2(14, 32), new Vector2(48, 22), Crate, 5);
        return icon.gameObject;
    }

    private static RectTransform Icon(string name)
    {
        var icon = (RectTransform)GameObject.Create<RectTransform>(name).transform;
        icon.sizeDelta = Size;
        return icon;
    }
}
