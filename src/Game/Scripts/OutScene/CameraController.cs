using System.Numerics;
using Engine.Core;

/// <summary>The scene camera following the avatar at a fixed offset, closing a share of the gap every frame.</summary>
public sealed class CameraController : Behaviour
{
    /// <summary>Share of the remaining distance closed each frame; per frame on purpose, not per second.</summary>
    private const float Smoothing = 0.15f;

    private static readonly WorldSlot<CameraController?> _instance = new();

    public static CameraController? Instance => _instance.Value.IsAlive() ? _instance.Value : null;

    public GameObject? target;
    public Vector3 offset;
    public Vector3 targetPosition;
    public Vector3 targetInitOffset;

    protected override void Awake()
    {
        _instance.Value = this;
        offset = targetInitOffset;
        if (target == null) return;
        targetPosition = target.transform.position + offset;
        transform.position = targetPosition;
    }

    protected override void LateUpdate()
    {
        if (target == null) return;
        targetPosition = target.transform.position + offset;
        transform.position += (targetPosition - transform.position) * Smoothing;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance.Value, this)) _instance.Value = null!;
    }
}
