using System.Numerics;
using Assets.Scripts.Common;
using Engine.Core;
using Engine.Physics;

/// <summary>
/// Keeps a cup or the hand at its starting height over the road as the road rises and falls, and
/// drops a cup whose ground turns out to be a fall area. The hand never falls.
/// </summary>
public sealed class RaycastDistanceChecker : Behaviour
{
    /// <summary>Everything named with this counts as road underfoot.</summary>
    public const string RoadName = "road";


    /// <summary>The layer of road pieces and fall areas: while running, the ray sees nothing else.</summary>
    public const int RoadLayer = 6;

    private const int RoadMask = 1 << RoadLayer;

    public float maxSlopeAngle = 45f;
    public float raycastDistance = 8f;
    public float yOffset = 3f;
    public bool isHand;

    /// <summary>Height above the road, measured before the first frame.</summary>
    public float defaultOffset;

    protected override void Start()
    {
        if (CastDown(Physics.AllLayers, out var hit) && IsRoad(hit)) defaultOffset = transform.position.Y - hit.point.Y;
    }

    protected override void FixedUpdate()
    {
        if (PlayerController.Instance is not { playerState: PlayerState.Move }) return;

        if (CastDown(RoadMask, out var hit) && IsRoad(hit))
        {
            if (SlopeDegrees(hit.normal) > maxSlopeAngle) return;
            var position = transform.position;
            var height = hit.point.Y + defaultOffset;
            // On level road the height stays put; writing it anyway would make the cup and
            // everything it carries look moved to the physics and to every cached pose below it.
            if (position.Y == height) return;
            position.Y = height;
            transform.position = position;
            return;
        }

        // The same ray would meet the same collider again, so the hit in hand decides the fall.
        if (!isHand && hit.collider != null && hit.collider.CompareTag(Tags.FallRoad))
            GetComponent<Drink>()?.FallForRay();
    }

    /// <summary>
    /// Down the object's own up axis from <see cref="yOffset"/> above it. Trigger volumes are passed
    /// through: the cup's own contact box and the gates above the road must not hide the ground.
    /// </summary>
    private bool CastDown(int layerMask, out RaycastHit hit) =>
        Physics.Raycast(transform.position + Vector3.UnitY * yOffset, -transform.up, out hit, raycastDistance, layerMask,
            QueryTriggerInteraction.Ignore);

    private static bool IsRoad(in RaycastHit hit) => hit.collider.name.Contains(RoadName, StringComparison.Ordinal);

    /// <summary>The road's tilt from level ground, rounded to a thousandth so a 45 degree slope is not 45.00001.</summary>
    public static float SlopeDegrees(Vector3 normal)
    {
        var cosine = Math.Clamp(Vector3.Dot(Vector3.Normalize(normal), Vector3.UnitY), -1f, 1f);
        return MathF.Round(MathF.Acos(cosine) * (180f / MathF.PI), 3);
    }
}
