using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A camera's view taken once for a frame: where it is, where it looks and how wide, so that
/// projecting points and testing thousands of objects does not walk the transform each time.
/// </summary>
public readonly struct CameraFrustum
{
    private readonly Camera _camera;
    private readonly Quaternion _toWorld;
    private readonly Quaternion _toView;
    private readonly float _tanY;
    private readonly float _tanX;
    private readonly Vector3 _rightPlane;
    private readonly Vector3 _topPlane;

    public CameraFrustum(Camera camera)
    {
        _camera = camera;
        position = camera.transform.position;
        _toWorld = camera.transform.rotation;
        _toView = Quaternion.Inverse(_toWorld);
        width = camera.pixelWidth;
        height = camera.pixelHeight;
        near = camera.nearClipPlane;
        far = camera.farClipPlane;
        fieldOfViewRadians = camera.fieldOfView * MathF.PI / 180f;
        _tanY = MathF.Tan(fieldOfViewRadians * 0.5f);
        _tanX = _tanY * width / height;
        _rightPlane = Vector3.Normalize(new Vector3(1f, 0f, -_tanX));
        _topPlane = Vector3.Normalize(new Vector3(0f, 1f, -_tanY));
    }

    public Vector3 position { get; }
    public int width { get; }
    public int height { get; }
    public float near { get; }
    public float far { get; }
    public float fieldOfViewRadians { get; }

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, _toWorld);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, _toWorld);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, _toWorld);

    /// <summary>The point in camera space: x right, y up, z forward.</summary>
    public Vector3 ToView(Vector3 worldPoint) => Vector3.Transform(worldPoint - position, _toView);

    public Vector3 ToWorld(Vector3 viewPoint) => position + Vector3.Transform(viewPoint, _toWorld);

    /// <summary>
    /// Whether a sphere of the layer is to be drawn: the camera sees the layer, the sphere is not all
    /// beyond the layer's cull distance or before the near plane, and it touches the view.
    /// </summary>
    public bool Sees(Vector3 centre, float radius, int layer)
    {
        if (!_camera.cullingMask.Contains(layer)) return false;
        var v = ToView(centre);
        if (v.Z + radius < near || v.Z - radius > _camera.CullDistance(layer)) return false;
        var side = new Vector3(MathF.Abs(v.X), 0f, v.Z);
        if (Vector3.Dot(side, _rightPlane) > radius) return false;
        var vertical = new Vector3(0f, MathF.Abs(v.Y), v.Z);
        return Vector3.Dot(vertical, _topPlane) <= radius;
    }

    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var v = ToView(worldPoint);
        var z = MathF.Abs(v.Z) < 1e-6f ? 1e-6f : v.Z;
        var x = v.X / (z * _tanX);
        var y = v.Y / (z * _tanY);
        return new Vector3((x + 1f) * 0.5f * width, (y + 1f) * 0.5f * height, v.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screenPoint) => ToWorld(ViewPointAt(screenPoint, screenPoint.Z));

    public Ray ScreenPointToRay(Vector3 screenPoint)
    {
        var onNear = ViewPointAt(screenPoint, near);
        return new Ray(ToWorld(onNear), Vector3.Transform(onNear, _toWorld));
    }

    private Vector3 ViewPointAt(Vector3 screenPoint, float depth)
    {
        var x = screenPoint.X / width * 2f - 1f;
        var y = screenPoint.Y / height * 2f - 1f;
        return new Vector3(x * _tanX * depth, y * _tanY * depth, depth);
    }
}
