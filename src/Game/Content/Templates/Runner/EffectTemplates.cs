using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Templates.Runner;

/// <summary>
/// The runner's short-lived effects in the world: the "$" pop-up that rises from a cup, the puff
/// of smoke where a trap or an obstacle takes a cup, and the spray of coffee beans at the finish.
/// The run's manager and its point animation make and remove the copies.
/// </summary>
internal static class EffectTemplates
{
    public static readonly Color PopUpText = Color.FromBytes(255, 214, 64);
    public static readonly Color SmokePuff = Color.FromBytes(222, 218, 212);
    public static readonly Color Bean = Color.FromBytes(104, 62, 36);

    public static GameObject PointPopUp()
    {
        var popUp = new GameObject("Point");
        var text = popUp.AddComponent<TextMesh>();
        text.text = "$";
        text.color = PopUpText;
        text.characterSize = 0.75f;
        return popUp;
    }

    /// <summary>A grey-white cloud that swells up and fades within the second the manager keeps it.</summary>
    public static GameObject Smoke() => Burst("Smoke", new BurstLook(
        Count: 32, Speed: 2.4f, Size: 0.8f, Spread: 80f, Gravity: -1.5f, Life: 0.9f, SmokePuff.WithAlpha(0.95f), SmokePuff.WithAlpha(0f)));

    /// <summary>Dark beans thrown up and out, falling back within the three seconds the manager keeps them.</summary>
    public static GameObject Beans() => Burst("Bean", new BurstLook(
        Count: 60, Speed: 7f, Size: 0.22f, Spread: 55f, Gravity: 9f, Life: 2.4f, Bean, Bean.WithAlpha(0.6f)));

    private readonly record struct BurstLook(int Count, float Speed, float Size, float Spread, float Gravity, float Life, Color Start, Color End);

    private static GameObject Burst(string name, BurstLook look)
    {
        var burst = new GameObject(name);
        var emitter = burst.AddComponent<ParticleEmitter>();
        emitter.burstCount = look.Count;
        emitter.maxParticles = look.Count;
        emitter.speed = look.Speed;
        emitter.size = look.Size;
        emitter.spreadAngle = look.Spread;
        emitter.gravity = look.Gravity;
        emitter.lifetime = look.Life;
        emitter.duration = 0.1f;
        emitter.startColor = look.Start;
        emitter.endColor = look.End;
        return burst;
    }
}
