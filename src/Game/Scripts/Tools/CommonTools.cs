using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Assets.Scripts.Common;

/// <summary>Small helpers for scenes: hierarchy chores, the main camera's projections, number ranges and dates.</summary>
public static class CommonTools
{
    /// <summary>Where objects wait, switched off, for the end-of-frame destroy.</summary>
    public const string BinName = "_Destory";

    public static GameObject? FindSceneRoot(string name)
    {
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
            if (root.name == name) return root;
        return null;
    }

    // Destroy waits for the end of the frame; moving the children out first lets the caller refill
    // the container in the same frame without the old children still being counted.
    public static void ClearContainerGo(Transform container)
    {
        var bin = new GameObject(BinName);
        while (container.childCount > 0) container.GetChild(0).SetParent(bin.transform);
        Discard(bin);
    }

    public static void StableClearContainerGo(Transform container) => ClearContainerGo(container);

    public static List<Transform> GetAllChildren(Transform transform)
    {
        var children = new List<Transform>(transform.childCount);
        for (var i = 0; i < transform.childCount; i++) children.Add(transform.GetChild(i));
        return children;
    }

    public static Vector3 GetScreenPosition(Vector3 worldPoint) =>
        TaggedMainCamera() is { } camera ? camera.WorldToScreenPoint(worldPoint) : Vector3.Zero;

    public static Vector3 ScreenPosition(Vector3 worldPoint) => GetScreenPosition(worldPoint);

    public static Vector3 CamWorldPosition(Vector3 screenPoint) =>
        TaggedMainCamera() is { } camera ? camera.ScreenToWorldPoint(screenPoint) : Vector3.Zero;

    public static Vector3 CamWorldPosition(Vector3 screenPoint, float z) => CamWorldPosition(screenPoint with { Z = z });

    public static int Clamp(int val, int min, int max)
    {
        if (val > max) return max;
        return val <= min ? min : val;
    }

    public static float Remap(float inval, float inMin, float inMax, float outMin, float outMax)
    {
        if (inval <= inMin) return outMin;
        if (inval >= inMax) return outMax;
        return outMin + (inval - inMin) / (inMax - inMin) * (outMax - outMin);
    }

    /// <summary>Maps inLeft to outLeft and inRight to outRight, clamped to the output range; either range may run backwards.</summary>
    public static float LinearRemap(float inval, float inLeft, float inRight, float outLeft, float outRight)
    {
        // A range of one point has no slope; its left end is the answer rather than NaN.
        if (inLeft == inRight) return outLeft;
        var mapped = outLeft + (inval - inLeft) / (inRight - inLeft) * (outRight - outLeft);
        return Math.Clamp(mapped, MathF.Min(outLeft, outRight), MathF.Max(outLeft, outRight));
    }

    public static void MoveUp(Transform transform, float delta) => transform.position += new Vector3(0f, delta, 0f);

    public static void QuickDestroy(Transform transform)
    {
        var bin = new GameObject(BinName);
        transform.SetParent(bin.transform);
        Discard(bin);
    }

    /// <summary>Quick-destroys the child found by name or path, when there is one.</summary>
    public static void QuickDestroy(Transform transform, string name)
    {
        if (transform.Find(name) is { } child) QuickDestroy(child);
    }

    public static void ChildrenUnactive(Transform transform)
    {
        for (var i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.SetActive(false);
    }

    /// <summary>Every collider under the pointer, nearest first, as the main camera sees it.</summary>
    public static RaycastHit[] MainCamRayHit()
    {
        if (TaggedMainCamera() is not { } camera) return [];
        var ray = camera.ScreenPointToRay(GameInput.pointer.position);
        return Physics.RaycastAll(ray.origin, ray.direction);
    }

    public static bool MainCamHitTar(GameObject target)
    {
        foreach (var hit in MainCamRayHit())
            if (hit.collider.gameObject == target) return true;
        return false;
    }

    /// <summary>Whole seconds since the Unix epoch, the epoch shown in the local time zone.</summary>
    public static long ConvertTimeStamp(DateTime time) => (long)(time - DefaultDateTime()).TotalSeconds;

    public static DateTime ConvertDateTime(long seconds) => DefaultDateTime().AddSeconds(seconds);

    public static DateTime DefaultDateTime() => DateTime.UnixEpoch.ToLocalTime();

    public static long DefaultTimeStamp() => ConvertTimeStamp(DefaultDateTime());

    public static bool IsSameDay(DateTime first, DateTime second) =>
        first.Year == second.Year && first.Month == second.Month && first.Day == second.Day;

    private static void Discard(GameObject bin)
    {
        bin.SetActive(false);
        EngineObject.Destroy(bin);
    }

    private static Camera? TaggedMainCamera()
    {
        var camera = GameObject.FindWithTag(Tags.MainCamera)?.GetComponent<Camera>();
        if (camera == null) Debug.LogError($"CommonTools: no camera tagged \"{Tags.MainCamera}\" in the scene");
        return camera;
    }
}
