using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace CrossPromotion.Utils;

/// <summary>A spinner: one slow-fast-slow turn about z every three seconds, for as long as the object lives.</summary>
public sealed class RotateSelf : Behaviour
{
    private const float TurnSeconds = 3f;

    protected override void Start() =>
        transform.RotateTo(new Vector3(0, 0, 360), TurnSeconds, RotateMode.Beyond360, Ease.InOutCirc).SetLoops(-1, LoopType.Restart);
}
