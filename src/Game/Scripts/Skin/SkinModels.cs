using System.Numerics;
using Engine.Core;

/// <summary>Puts a skin's model under its holder and takes the old ones away.</summary>
internal static class SkinModels
{
    /// <summary>
    /// Hides the holder's children from <paramref name="firstIndex"/> on and destroys them. Hidden
    /// at once, because destruction waits for the end of the frame and the old and the new model
    /// would otherwise be drawn together; all of them, because a change earlier in the same frame
    /// left its doomed model among the children.
    /// </summary>
    public static void Clear(Transform holder, int firstIndex)
    {
        for (var i = holder.childCount - 1; i >= firstIndex; i--)
        {
            var child = holder.GetChild(i).gameObject;
            child.SetActive(false);
            EngineObject.Destroy(child);
        }
    }

    public static GameObject Put(GameObject template, Transform holder, Vector3 localEulerAngles)
    {
        var copy = EngineObject.Instantiate(template, holder);
        copy.transform.localPosition = Vector3.Zero;
        copy.transform.localEulerAngles = localEulerAngles;
        return copy;
    }
}
