using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Resources;

/// <summary>
/// Turns a chosen index of <see cref="BuckData"/> into the material or model it names. A bad index,
/// an empty entry or a path that names nothing is logged as an error and gives null, so the caller
/// can keep the look it has.
/// </summary>
internal static class SkinChoice
{
    public static Material? Material(BuckData data)
    {
        if (!TryPath(data.materials, data.curBuckIndex, "materials", out var path)) return null;
        var material = SkinMaterials.Current.Find(path);
        if (material == null) Debug.LogError($"skin display: no cup material is registered at \"{path}\"");
        return material;
    }

    public static GameObject? Model(List<string> list, int index, string listName)
    {
        if (!TryPath(list, index, listName, out var path)) return null;
        var model = Resources.Load<GameObject>(path);
        if (model == null) Debug.LogError($"skin display: no model template at \"{path}\" ({listName}[{index}])");
        return model;
    }

    private static bool TryPath(List<string> list, int index, string listName, out string path)
    {
        path = "";
        if ((uint)index >= (uint)list.Count)
        {
            Debug.LogError($"skin display: {listName} has {list.Count} entries, none at index {index}");
            return false;
        }
        path = list[index];
        if (!string.IsNullOrWhiteSpace(path)) return true;
        Debug.LogError($"skin display: {listName}[{index}] is empty");
        return false;
    }
}
