using Engine.Core;

/// <summary>The door gate's picture goes away once the first cup has gone through.</summary>
public sealed class DoorTrigger : OneShotGateTrigger
{
    public GameObject rawImage = null!;

    protected override void Play() => rawImage.SetActive(false);
}
