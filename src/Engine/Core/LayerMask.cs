/*
 * Holds up to 32 layers as bits of an int, and one static table of names that GetMask searches to
 * build a mask.
 */
namespace Engine.Core;

/// <summary>A set of layers (bit n for layer n) and the names given to layers.</summary>
public readonly record struct LayerMask(int value)
{
    private static readonly string?[] Names = new string?[32];

    public static readonly LayerMask Everything = new(~0);
    public static readonly LayerMask Nothing = new(0);

    public static void SetLayerName(int layer, string name) => Names[layer] = name;

    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    public static string LayerToName(int layer) => Names[layer] ?? "";

    public static LayerMask GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            // An unknown name gives -1 and is skipped, since 1 << -1 would set bit 31. Names on
            // layers 3 and 8 give 8 | 256 = 264.
            if (layer >= 0) mask |= 1 << layer;
        }
        return new LayerMask(mask);
    }

    public bool Contains(int layer) => (value & (1 << layer)) != 0;

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);
}
