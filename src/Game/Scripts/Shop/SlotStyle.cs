using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The slot template's own colours for the four backgrounds, used while the shop data's background
/// image for a state has no file.
/// </summary>
public sealed class SlotStyle : Component
{
    /// <summary>Indexed as the backgrounds are: 0 Lock, 1 Video, 2 Use, 3 Selected.</summary>
    public Color[] backgrounds = [Color.grey, Color.grey, Color.grey, Color.grey];

    public void Paint(Image background, string[] paths, int index)
    {
        var sprite = ShopArt.Find((uint)index < (uint)paths.Length ? paths[index] : null);
        background.sprite = sprite;
        background.color = sprite != null ? Color.white : backgrounds[index];
    }
}
