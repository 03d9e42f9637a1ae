/*
 * Registers a builder under the ads manager's own path, so both sides share one key. The builder
 * makes a full-width holder, lays the card out inside it and attaches the advert component to the
 * card. The returned root is the holder, so that component sits on its child.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using static Game.Content.GamePalette;

namespace Game.Content.NativeAds;

/// <summary>
/// The native banner view's template: a card along the bottom of its parent with the advert's
/// picture, its title, an "Ad" mark and an install call to action; the whole card is the button.
/// </summary>
public static class NativeBannerTemplate
{
    /// <summary>
    /// A little lighter than the palette's Gold, and used for the "Ad" mark alone.
    /// </summary>
    private static readonly Color Badge = Color.FromBytes(255, 214, 92);

    public static void Register(World world) => world.Templates.Register(DroxAds.DroxNativeAdsManager.TemplatePath, Build);

    private static GameObject Build()
    {
        var holder = (RectTransform)GameObject.Create<RectTransform>("NativeAds").transform;
        holder.anchorMin = new Vector2(0, 0);
        holder.anchorMax = new Vector2(1, 0);
        holder.pivot = new Vector2(0.5f, 0);
        // Zero width beyond the anchors means as wide as the parent.
        holder.sizeDelta = new Vector2(0, 480);
        // Raises the holder's bottom edge to 240; with the height of 480 its top is at 720, so the
        // card, 20 down and 200 tall, spans 500 to 700.
        holder.anchoredPosition = new Vector2(0, 240);

        var view = Ui.Box(holder, "NativeBanner", new Vector2(40, 20), new Vector2(1000, 200), Card, 36, raycast: true);
        var button = view.gameObject.AddComponent<Button>();
        button.targetGraphic = view.GetComponent<Image>();

        var picture = Ui.Place(view, "Content", new Vector2(24, 24), new Vector2(152, 152));
        Ui.Paint(picture, Color.white, 0).preserveAspect = true;
        Ui.Label(view, "Title", "", new Vector2(200, 36), new Vector2(470, 70), 46, Ink, TextAnchor.MiddleLeft);
        Ui.Label(view, "Sponsor", "Sponsored", new Vector2(256, 110), new Vector2(300, 50), 32, Locked, TextAnchor.MiddleLeft);
        Ui.Caption(Ui.Box(view, "AdMark", new Vector2(200, 116), new Vector2(50, 38), Badge, 8), "Label", "Ad", 26, Ink);
        // Has no Button of its own; the card's handles the press.
        var action = Ui.Box(view, "CallToAction", new Vector2(700, 60), new Vector2(270, 90), Green, 45);
        Ui.Caption(action, "Label", "INSTALL", 42, Color.white);

        var component = view.gameObject.AddComponent<DroxNativeAds>();
        component.autoInit = true;
        return holder.gameObject;
    }
}
