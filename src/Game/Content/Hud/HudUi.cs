/*
 * Passes every colour and layout call straight on to the palette and its kit, and keeps no state
 * of its own. The colours are properties that read the palette on each access, so an edit there
 * reaches callers with no change here. The optional arguments are passed on explicitly, so the
 * defaults declared here are the ones callers get, whatever the kit's own are.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using static Game.Content.GamePalette;

namespace Game.Content.Hud;

/// <summary>
/// The names the cross-promotion panels build with: the game's palette and its <see cref="GamePalette.Ui"/> kit,
/// read through here until those panels take them from <see cref="GamePalette"/> themselves.
/// </summary>
internal static class HudUi
{
    /// <summary>
    /// The qualifier is needed: inside this class a bare Card means this property, not the imported
    /// field, so it would call itself until the stack overflows. The same holds for the other
    /// colours.
    /// </summary>
    public static Color Card => GamePalette.Card;
    public static Color Shadow => GamePalette.Shadow;
    public static Color Ink => GamePalette.Ink;
    public static Color Green => GamePalette.Green;
    public static Color Orange => GamePalette.Orange;
    public static Color Red => GamePalette.Red;
    public static Color Blue => GamePalette.Blue;
    public static Color Locked => GamePalette.Locked;
    public static Color Track => GamePalette.Track;
    public static Color Gold => GamePalette.Gold;
    public static Color GoldInk => GamePalette.GoldInk;
    public static Color Counter => GamePalette.Counter;
    public static Color Dim => GamePalette.Dim;

    /// <summary>
    /// Takes just the name, so the kit's screen matching and sorting order stay at their defaults.
    /// </summary>
    public static RectTransform Canvas(string name) => Ui.Canvas(name);
    public static RectTransform Place(RectTransform parent, string name, Vector2 topLeft, Vector2 size) => Ui.Place(parent, name, topLeft, size);
    /// <summary>
    /// Offsets run from the parent's centre with y upwards, while Place counts from its top-left
    /// corner with y downwards.
    /// </summary>
    public static RectTransform Centred(RectTransform parent, string name, Vector2 centre, Vector2 size) => Ui.Centred(parent, name, centre, size);
    public static RectTransform Fill(RectTransform parent, string name, float margin = 0) => Ui.Fill(parent, name, margin);
    public static Image Paint(RectTransform rect, Color colour, float radius, bool raycast = false) => Ui.Paint(rect, colour, radius, raycast);

    public static RectTransform Box(RectTransform parent, string name, Vector2 topLeft, Vector2 size, Color colour, float radius,
        bool shadow = false, bool raycast = false) => Ui.Box(parent, name, topLeft, size, colour, radius, shadow, raycast);

    public static Text Label(RectTransform rect, string content, int fontSize, Color colour,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true) => Ui.Label(rect, content, fontSize, colour, alignment, bold);

    public static Text Caption(RectTransform parent, string name, string content, int fontSize, Color colour,
        TextAnchor alignment = TextAnchor.MiddleCenter) => Ui.Caption(parent, name, content, fontSize, colour, alignment);

    /// <summary>
    /// Makes a new child for the text, where the overload above writes on the given rect; two
    /// strings after the parent select this one.
    /// </summary>
    public static Text Label(RectTransform parent, string name, string content, Vector2 topLeft, Vector2 size, int fontSize, Color colour,
        TextAnchor alignment = TextAnchor.MiddleCenter) => Ui.Label(parent, name, content, topLeft, size, fontSize, colour, alignment);

    public static Button BigButton(RectTransform parent, string name, string caption, Vector2 topLeft, Vector2 size, Color colour,
        int fontSize = 64) => Ui.BigButton(parent, name, caption, topLeft, size, colour, fontSize);
}
