using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A perspective view from its object along the object's forward axis. Cameras are drawn in
/// ascending <see cref="depth"/>, those with a <see cref="targetTexture"/> before the screen.
/// Screen points are in pixels from the bottom left; their z is the depth in front of the camera.
/// </summary>
public sealed class Camera : Behaviour, IRegistered
{
    public const string MainCameraTag = "MainCamera";
    public const int LayerCount = 32;

    [RuntimeOnly] private int _registryIndex = -1;
    private float[] _layerCullDistances = new float[LayerCount];

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public Color backgroundColor = new(0.2f, 0.2f, 0.2f);
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;
    public float depth;
    public LayerMask cullingMask = LayerMask.Everything;

    /// <summary>Draw into this texture instead of the screen.</summary>
    public RenderTexture? targetTexture;

    int IRegistered.registryIndex { get => _registryIndex; set => _registryIndex = value; }

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? main
    {
        get
        {
            var cameras = RenderingSystem.Current.Cameras;
            for (var i = 0; i < cameras.Count; i++)
                if (cameras[i].CompareTag(MainCameraTag)) return cameras[i];
            return null;
        }
    }

    public static int allCamerasCount => RenderingSystem.Current.Cameras.Count;

    /// <summary>The enabled cameras (a new array each call).</summary>
    public static Camera[] allCameras
    {
        get
        {
            var cameras = RenderingSystem.Current.Cameras;
            var result = new Camera[cameras.Count];
            for (var i = 0; i < result.Length; i++) result[i] = cameras[i];
            return result;
        }
    }

    /// <summary>
    /// Per layer, the distance beyond which objects of that layer are not drawn; 0 means the far plane.
    /// Reading gives a copy; assigning copies the 32 values.
    /// </summary>
    public float[] layerCullDistances
    {
        get => (float[])_layerCullDistances.Clone();
        set
        {
            if (value is not { Length: LayerCount })
                throw new ArgumentException($"layer cull distances need {LayerCount} values, not {value?.Length ?? 0}");
            _layerCullDistances = (float[])value.Clone();
        }
    }

    /// <summary>How far this camera draws objects of the layer.</summary>
    public float CullDistance(int layer)
    {
        var limit = (uint)layer < LayerCount ? _layerCullDistances[layer] : 0f;
        return limit > 0f ? MathF.Min(limit, farClipPlane) : farClipPlane;
    }

    public int pixelWidth => targetTexture?.width ?? Screen.width;
    public int pixelHeight => targetTexture?.height ?? Screen.height;
    public float aspect => (float)pixelWidth / pixelHeight;

    /// <summary>World to camera space (x right, y up, z forward), in the row-vector convention.</summary>
    public Matrix4x4 worldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-transform.position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(transform.rotation));

    public CameraFrustum GetFrustum() => new(this);

    public Vector3 WorldToScreenPoint(Vector3 worldPoint) => GetFrustum().WorldToScreenPoint(worldPoint);

    /// <summary>The world point under a screen point, at the depth given by its z.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint) => GetFrustum().ScreenToWorldPoint(screenPoint);

    /// <summary>The ray from the near plane through a screen point (z is ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screenPoint) => GetFrustum().ScreenPointToRay(screenPoint);

    public Ray ScreenPointToRay(Vector2 screenPoint) => ScreenPointToRay(new Vector3(screenPoint, 0f));

    protected internal override void OnEnable() => RenderingSystem.Current.Cameras.Add(this);
    protected internal override void OnDisable() => RenderingSystem.Current.Cameras.Remove(this);
}

public enum CameraClearFlags
{
    /// <summary>Fill with the background colour first.</summary>
    SolidColor,
    /// <summary>Keep what earlier cameras drew but draw over it.</summary>
    Depth,
    /// <summary>Clear nothing.</summary>
    Nothing,
}
