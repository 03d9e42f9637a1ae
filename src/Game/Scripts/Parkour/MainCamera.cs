using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Engine.Tweening;

/// <summary>
/// Follows the runner sideways and vertically, late in the frame, once the followed point has left
/// a dead zone; the follow is critically damped and never leaves the road's width.
/// </summary>
public sealed class MainCamera : Behaviour
{
    private const float NearLayersCullDistance = 80f;
    private const int NearLayerCount = 10;

    public Transform defualtPoint = null!;
    public Camera cameraPlayer = null!;
    public float defaultPostionX;
    public float defaultOffsetY;
    public float maxScreenX = 4f;
    public float deadZoneWidth = 0.8f;
    public float deadZoneHeight;

    /// <summary>Smoothing time in seconds.</summary>
    public float hardTime = 0.5f;

    public Vector3 curVelocity;
    public Vector3 targetPosition;

    protected override void Start()
    {
        // The track's small props need not be drawn to the far plane; the other layers keep it.
        var distances = cameraPlayer.layerCullDistances;
        for (var layer = 0; layer < NearLayerCount; layer++) distances[layer] = NearLayersCullDistance;
        cameraPlayer.layerCullDistances = distances;
        defaultOffsetY = transform.position.Y - defualtPoint.position.Y;
    }

    protected override void LateUpdate()
    {
        if (PlayerController.Instance is { isFinished: true }) return;
        var followed = defualtPoint.position;
        defaultPostionX = followed.X;
        var eye = cameraPlayer.transform.position;
        if (MathF.Abs(eye.X - defaultPostionX) <= deadZoneWidth && MathF.Abs(eye.Y - followed.Y) <= deadZoneHeight) return;

        var position = transform.position;
        targetPosition = new Vector3(MathF.Min(MathF.Max(defaultPostionX, -maxScreenX), maxScreenX), defaultOffsetY + followed.Y, position.Z);
        transform.position = CriticalDamping.Step(position, targetPosition, ref curVelocity, hardTime, Time.deltaTime);
    }
}
