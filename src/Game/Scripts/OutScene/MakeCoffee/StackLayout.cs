using System.Numerics;
using Engine.Core;

/// <summary>
/// Where the i-th object of a stack goes: on base slot i mod slot count, raised one layer height per
/// full ring of slots, up to a top layer that every later object shares.
/// </summary>
public static class StackLayout
{
    public static Vector3 Position(Transform[] slots, int index, float layerHeight, int topLayer)
    {
        var layer = Math.Min(index / slots.Length, topLayer);
        return slots[index % slots.Length].position + new Vector3(0f, layerHeight * layer, 0f);
    }
}
