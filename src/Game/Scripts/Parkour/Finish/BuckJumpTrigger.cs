using Engine.Core;
using Engine.Physics;
using Engine.Tweening;

/// <summary>
/// The bonus stage's entry: each arriving cup jumps to the next of eight slots, a cup beyond them
/// is dropped, and when the hand arrives the whole carried value is sold into the level's money.
/// </summary>
public sealed class BuckJumpTrigger : Behaviour
{
    private const float JumpSeconds = 1f;

    public List<GameObject> drinkSet = [];

    /// <summary>Slots used in this level.</summary>
    public int catchNum;

    protected override void OnEnable() => EventHandle.newLevelEvent += ResetSlots;

    protected override void OnDisable() => EventHandle.newLevelEvent -= ResetSlots;

    private void ResetSlots() => catchNum = 0;

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerController.Instance is not { } runner) return;
        var stack = runner.player.stackList;
        if (other.CompareTag("HandPlayer"))
        {
            // Every carried value counts, the cups already set into slots or dropped here included.
            if (GameManager.Instance is { } run) run.SellPoints(run.totalCupPoint);
            return;
        }

        // Only cups end here: the road and the stage's own parts that touch the entry stay.
        if (other.GetComponent<Drink>() is not { } cup) return;
        stack.Remove(cup);
        if (other.CompareTag("Drink") && catchNum < drinkSet.Count)
        {
            var slot = drinkSet[catchNum++].transform;
            other.transform.SetParent(slot, true);
            other.transform.MoveTo(slot.position, JumpSeconds);
            return;
        }
        Destroy(other.gameObject);
    }
}
