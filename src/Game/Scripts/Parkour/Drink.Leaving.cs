using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Tweening;

// Hazards and exits: the cup leaves the stack, and every cup above it is scattered over the track.
public sealed partial class Drink
{
    private const float ScatterHalfWidth = 4f;
    private const float ScatterMinForward = 6f;
    private const float ScatterMaxForward = 12f;
    private const float ScatterSeconds = 0.3f;
    private const float FallDepth = 10f;
    private const float FallSeconds = 3f;
    private const float SellSeconds = 3f;
    private const float PotFlightSeconds = 1f;

    private static readonly Vector3 CaughtRotation = new(0f, 180f, -90f);

    [RuntimeOnly] private bool _held;

    /// <summary>Called by the ground check when the road below this cup is a fall area.</summary>
    public void FallForRay()
    {
        if (drinkType == DrinkType.outsideStack)
        {
            if (GetComponent<Collider>() is { } contact) contact.enabled = false;
            SinkAndVanish();
            return;
        }
        if (!LeaveStack()) return;
        transform.SetParent(null);
        SinkAndVanish();
    }

    /// <summary>The steps every exit shares; false when the cup was no longer in the stack.</summary>
    private bool LeaveStack()
    {
        isCatch = true;
        var stack = playerController.player.stackList;
        var index = stack.IndexOf(this);
        if (index < 0) return false;
        if (index < stack.Count - 1) ScatterAbove(index, stack);
        stack.RemoveAt(index);
        return true;
    }

    private void ScatterAbove(int index, List<Drink> stack)
    {
        for (var i = stack.Count - 1; i > index; i--)
        {
            var cup = stack[i];
            cup.isCatch = true;
            stack.RemoveAt(i);
            cup.transform.SetParent(null);
            gameManager.SubPoints(cup.cupPoint);
            cup.transform.MoveXTo(GameRandom.Range(-ScatterHalfWidth, ScatterHalfWidth), ScatterSeconds).SetEase(Ease.OutQuad);
            cup.transform.MoveZTo(GameRandom.Range(ScatterMinForward, ScatterMaxForward), ScatterSeconds).SetRelative().SetEase(Ease.OutQuad)
                .OnComplete(static cup => ((Drink)cup).BecomeLoose(), cup);
        }
    }

    // A scattered cup can be collected again; its isCatch stays set and keeps gates and hazards off it.
    private void BecomeLoose() => drinkType = DrinkType.outsideStack;

    private void HitTrap()
    {
        if (!LeaveStack()) return;
        gameManager.SubPoints(cupPoint);
        Smoke();
        Destroy(gameObject);
    }

    private void HitObstacle(Collider obstacle)
    {
        if (!LeaveStack()) return;
        gameManager.SubPoints(cupPoint);
        Destroy(gameObject);
        playerController.player.transform.MoveZTo(-1f, 1f).SetRelative();
        Smoke();
        var animator = obstacle.GetComponent<Animator>();
        if (animator != null && animator.HasParameter("Disable", AnimatorParameterType.Trigger))
        {
            animator.SetTrigger("Disable");
            obstacle.enabled = false;
        }
    }

    private void FallOffTrack()
    {
        if (!LeaveStack()) return;
        transform.SetParent(null);
        SinkAndVanish();
    }

    private void CaughtBy(Collider hand)
    {
        if (!LeaveStack()) return;
        hand.enabled = false;
        if (GripOf(hand.transform) is not { } grip)
        {
            Destroy(gameObject);
            return;
        }
        MoveInto(grip, CaughtRotation);
        hand.transform.GetChild(0).GetComponent<Animator>()?.SetTrigger("Drink");
    }

    /// <summary>
    /// A hand takes the cup: the cup itself moves into the grip as a still look, its tweens stopped
    /// where they are and its contact box off, so it collects no cups and meets no gates. Moving it,
    /// rather than copying it and destroying it, keeps a catch from building a whole cup in the
    /// middle of play. A second hand that touched it in the same step gets a copy, as before.
    /// </summary>
    public GameObject MoveInto(Transform grip, Vector3 localEulerAngles)
    {
        GameObject held;
        if (_held) held = Instantiate(gameObject, grip);
        else
        {
            _held = true;
            Tweens.Kill(transform);
            transform.SetParent(grip, false);
            held = gameObject;
        }
        held.transform.localPosition = Vector3.Zero;
        held.transform.localEulerAngles = localEulerAngles;
        if (held.GetComponent<Collider>() is { } contact) contact.enabled = false;
        return held;
    }

    /// <summary>The catching hand's grip: five times the first child of its model, then the fifth child.</summary>
    private static Transform? GripOf(Transform hand)
    {
        var at = hand;
        for (var depth = 0; depth < 5; depth++)
        {
            if (at.childCount == 0) return MissingGrip(hand);
            at = at.GetChild(0);
        }
        return at.childCount > 4 ? at.GetChild(4) : MissingGrip(hand);
    }

    private static Transform? MissingGrip(Transform hand)
    {
        Debug.LogWarning($"catching hand \"{hand.name}\" has no grip at its fixed child path");
        return null;
    }

    private void PourIntoPot(Collider pot)
    {
        if (!LeaveStack()) return;
        transform.SetParent(null);
        gameManager.SubPoints(cupPoint);
        if (pot.GetComponentInParent<IPourTarget>() is not { } machine)
        {
            Debug.LogWarning($"\"{pot.name}\" is tagged Pot but belongs to no machine to pour into");
            Destroy(gameObject);
            return;
        }
        Tweens.Sequence()
            .Append(transform.MoveTo(machine.pathStart.position, PotFlightSeconds))
            .Append(transform.MoveTo(machine.pathEnd.position, machine.pathCount / 10f))
            .OnComplete(static cup => ((Drink)cup).Poured(), this);
    }

    private void Poured()
    {
        Tweens.Kill(transform);
        Destroy(gameObject);
    }

    private void SellAt(Collider zone)
    {
        if (!LeaveStack()) return;
        transform.SetParent(null);
        var counter = zone.transform.childCount > 0 ? zone.transform.GetChild(0) : zone.transform;
        var here = transform.position;
        transform.MoveTo(new Vector3(counter.position.X, here.Y, here.Z), SellSeconds);
        gameManager.SellPoints(cupPoint);
    }

    private void SinkAndVanish() =>
        transform.MoveYTo(-FallDepth, FallSeconds).SetRelative().SetEase(Ease.InQuad)
            .OnComplete(static cup => ((Drink)cup).Vanish(), this);

    private void Vanish() => Destroy(gameObject);

    private void Smoke()
    {
        var at = transform.position;
        gameManager.PlaySmokeParticle(at.X, at.Y, at.Z);
    }
}
