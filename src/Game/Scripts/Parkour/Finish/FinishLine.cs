using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Tweening;

/// <summary>
/// Where a level's road ends: the first cup or the hand to cross it ends steering, settles the
/// camera and centres the hand, and the bonus stage of the scene is brought here to follow it.
/// </summary>
public sealed class FinishLine : Behaviour
{
    public const string BonusStageName = "Bonus Stage";

    private const float CameraSettleSeconds = 1f;
    private const float CentreSeconds = 0.25f;

    public GameObject? bonusStage;

    protected override void OnEnable()
    {
        bonusStage = GameObject.Find(BonusStageName);
        if (bonusStage == null)
        {
            Debug.LogWarning($"FinishLine: no \"{BonusStageName}\" in the scene; the level cannot be finished");
            return;
        }
        bonusStage.transform.position = transform.position;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Drink") && !other.CompareTag("HandPlayer")) return;
        if (PlayerController.Instance is not { } runner) return;

        runner.isFinished = true;
        var player = runner.player;
        player.cameraPlayer.transform.LocalMoveTo(player.finishPoint.transform.localPosition, CameraSettleSeconds);
        player.playeGameObject.transform.LocalMoveXTo(0f, CentreSeconds);
        player.playerPrice.SetActive(false);

        if (other.CompareTag("Drink") && other.name.Contains("Pot")) TakePot(other, player);
    }

    /// <summary>A shortcut machine's pot cup ends here in a burst of beans; its value stays carried and is sold with the rest.</summary>
    private static void TakePot(Collider pot, Player player)
    {
        var at = pot.transform.position;
        GameManager.Instance?.PlayBeanParticle(at.X, at.Y, at.Z);
        if (pot.GetComponent<Drink>() is { } cup) player.stackList.Remove(cup);
        Destroy(pot.gameObject);
    }
}
