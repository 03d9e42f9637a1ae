using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

/// <summary>Spins the rays behind a reward about their own centre.</summary>
public sealed class RewardBGRotate : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float rotationSpeed = 100f;
    public RectTransform? uiElement;

    protected override void Start() => uiElement = GetComponent<RectTransform>();

    protected override void Update() => uiElement?.Rotate(new Vector3(0f, 0f, rotationSpeed * Time.deltaTime));
}
