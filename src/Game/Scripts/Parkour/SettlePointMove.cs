using Engine.Core;

/// <summary>Keeps its object at a fixed height above the runner's followed point until the finish.</summary>
public sealed class SettlePointMove : Behaviour
{
    public float offsetY;

    protected override void Start() => offsetY = transform.position.Y - FollowedPoint().position.Y;

    protected override void Update()
    {
        if (PlayerController.Instance is not { isFinished: false }) return;
        var position = transform.position;
        position.Y = offsetY + FollowedPoint().position.Y;
        transform.position = position;
    }

    private static Transform FollowedPoint() =>
        (PlayerController.Instance ?? throw new InvalidOperationException("the settle point needs the runner in its scene"))
        .player.defaultPoint.transform;
}
