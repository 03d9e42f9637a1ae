using System.Numerics;
using Assets.Scripts.Common;
using Engine.Core;
using Engine.Physics;

/// <summary>
/// Cups poured into the machine ride its conveyor into one big pot cup, worth what was poured, that
/// waits at the conveyor's end for the runner. The level file gives the conveyor's length.
/// </summary>
public sealed class ShortCutMachineTrigger : Behaviour, IPourTarget
{
    /// <summary>The length of one conveyor piece along z.</summary>
    public const float PieceLength = 2.3f;

    public GameObject endPoint = null!;
    public GameObject midWayPrefab = null!;
    public Transform startWayPoint = null!;
    public Transform endWayPoint = null!;
    public int pathCount;
    public Drink potDrink = null!;
    public GameObject potModel = null!;
    public GameObject potPos = null!;
    public bool isFirst = true;
    public Transform pathStart = null!;
    public Transform pathEnd = null!;

    /// <summary>
    /// Everything poured so far. The pot cup's own value holds the same sum until the pot cup starts
    /// up, which sets every cup's value to 1; its label then puts this sum back (see <see cref="PotUI"/>).
    /// </summary>
    public int pouredPoint;

    Transform IPourTarget.pathStart => pathStart;
    Transform IPourTarget.pathEnd => pathEnd;
    int IPourTarget.pathCount => pathCount;

    /// <summary>Sets the conveyor's far end and lays the pieces up to it; the level builder calls it once.</summary>
    public void init(float ShortCutMachineEndPoint)
    {
        var end = endPoint.transform.localPosition;
        end.Z = ShortCutMachineEndPoint;
        endPoint.transform.localPosition = end;

        pathCount = PieceCount(startWayPoint.position.Z, endWayPoint.position.Z);
        var start = startWayPoint.position;
        for (var i = 0; i < pathCount; i++)
            Instantiate(midWayPrefab, start + new Vector3(0f, 0f, i * PieceLength), Quaternion.Identity, transform);
    }

    /// <summary>Whole pieces between the two ends, a half rounding to the even neighbour.</summary>
    public static int PieceCount(float startZ, float endZ) =>
        (int)MathF.Round(MathF.Abs(startZ - endZ) / PieceLength, MidpointRounding.ToEven);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Drink) || other.GetComponent<Drink>() is not { } cup) return;
        pouredPoint += cup.cupPoint;
        potDrink.cupPoint += cup.cupPoint;
        if (!isFirst) return;
        isFirst = false;
        potDrink.gameObject.SetActive(true);
        potPos.SetActive(true);
        potModel.SetActive(false);
    }
}
