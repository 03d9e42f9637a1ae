using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Resources;

/// <summary>
/// The colours a slot's drawn picture of a skin takes while the shop has no image of it: the cup
/// material's colour, or the first two colours of the recipe's or the hand's own model.
/// </summary>
public readonly record struct SkinArt(SkinKind Kind, Color Main, Color Accent)
{
    private static readonly Color Unknown = Color.FromBytes(200, 190, 180);

    public static SkinArt Of(BuckData data, SkinKind kind, int index) => kind switch
    {
        SkinKind.Buck => OfCup(data.materials, index),
        SkinKind.Recipe => OfModel(kind, data.recipeLv3, index),
        _ => OfModel(kind, data.hand, index),
    };

    private static SkinArt OfCup(List<string> materials, int index)
    {
        var material = index < materials.Count ? SkinMaterials.Current.Find(materials[index]) : null;
        if (material == null) return Missing(SkinKind.Buck, index);
        var main = material.color.WithAlpha(1f);
        return new SkinArt(SkinKind.Buck, main, (main * 0.78f).WithAlpha(1f));
    }

    private static SkinArt OfModel(SkinKind kind, List<string> models, int index)
    {
        var model = index < models.Count ? Resources.Load<GameObject>(models[index]) : null;
        if (model == null) return Missing(kind, index);
        Color? main = null;
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(true))
        {
            var colour = renderer.material?.color ?? Unknown;
            // Shadows and see-through parts say little about the skin.
            if (colour.a < 0.5f) continue;
            if (main == null) main = colour;
            else if (colour != main) return new SkinArt(kind, main.Value, colour);
        }
        return main is { } only ? new SkinArt(kind, only, (only * 0.78f).WithAlpha(1f)) : Missing(kind, index);
    }

    private static SkinArt Missing(SkinKind kind, int index)
    {
        Debug.LogWarning($"skin shop: no material or model for {kind} skin {index}; its slot shows a plain picture");
        return new SkinArt(kind, Unknown, Unknown * 0.8f);
    }
}
