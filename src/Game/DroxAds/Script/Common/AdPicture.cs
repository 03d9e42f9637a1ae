using System.Numerics;
using Engine.UI;

namespace DroxAds;

/// <summary>Sizing an advert's picture to its fitted size.</summary>
internal static class AdPicture
{
    /// <summary>Gives the rectangle the size both as its size and along both axes with its current anchors.</summary>
    public static void Resize(RectTransform rect, Vector2 size)
    {
        rect.sizeDelta = size;
        rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, size.X);
        rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, size.Y);
    }
}
