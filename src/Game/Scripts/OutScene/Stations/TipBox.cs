using Assets.Scripts.Common;
using Engine.Core;
using Engine.Physics;

/// <summary>The tip station: its panel shows while the avatar stands on it.</summary>
public sealed class TipBox : Behaviour
{
    public GameObject? tipinfo;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.tag == Tags.IdlePlayer) tipinfo?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.tag == Tags.IdlePlayer) tipinfo?.SetActive(false);
    }
}
