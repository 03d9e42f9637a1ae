using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A puff of camera-facing particles (smoke, beans, sparkles): a burst when it starts playing and a
/// steady rate while it plays. Particles fly from the object within a cone around its up axis, live
/// in world space once emitted, and fade from the start colour to the end colour over their life.
/// </summary>
public sealed class ParticleEmitter : Behaviour, IRegistered
{
    [RuntimeOnly] private int _registryIndex = -1;
    [RuntimeOnly] private Particle[] _particles = [];
    [RuntimeOnly] private int _count;
    [RuntimeOnly] private float _playedFor;
    [RuntimeOnly] private float _emitDebt;

    public bool playOnAwake = true;
    /// <summary>Particles emitted at once when playing starts.</summary>
    public int burstCount = 10;
    /// <summary>Particles per second while playing.</summary>
    public float rate;
    /// <summary>Seconds the emitter plays before it stops emitting; 0 plays until stopped.</summary>
    public float duration = 1f;
    public float lifetime = 1f;
    public float speed = 2f;
    /// <summary>World size of a particle's square.</summary>
    public float size = 0.3f;
    /// <summary>Half-angle in degrees of the cone the particles fly in.</summary>
    public float spreadAngle = 25f;
    /// <summary>Downward acceleration in units per second squared; negative rises.</summary>
    public float gravity;
    public Color startColor = Color.white;
    public Color endColor = Color.white.WithAlpha(0f);
    public int maxParticles = 200;
    public Material? material;

    int IRegistered.registryIndex { get => _registryIndex; set => _registryIndex = value; }

    public bool isPlaying { get; private set; }
    public int particleCount => _count;
    public ReadOnlySpan<Particle> particles => _particles.AsSpan(0, _count);

    public Color ColorAt(in Particle particle) => Color.Lerp(startColor, endColor, particle.age / particle.lifetime);

    public void Play()
    {
        isPlaying = true;
        _playedFor = 0f;
        _emitDebt = 0f;
        Emit(burstCount);
    }

    /// <summary>Stops emitting; particles in flight live out their lives.</summary>
    public void Stop() => isPlaying = false;

    public void Clear() => _count = 0;

    public void Emit(int count)
    {
        if (count <= 0 || lifetime <= 0f) return;
        if (_particles.Length < maxParticles) Array.Resize(ref _particles, Math.Max(1, maxParticles));
        var origin = transform.position;
        var rotation = transform.rotation;
        for (var i = 0; i < count && _count < _particles.Length; i++)
            _particles[_count++] = new Particle(origin, Vector3.Transform(RandomDirection(), rotation) * speed, lifetime);
    }

    /// <summary>Moves, ages and emits by one frame's time; the simulation system calls it.</summary>
    internal void Simulate(float deltaTime)
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.age += deltaTime;
            if (p.age >= p.lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.velocity.Y -= gravity * deltaTime;
            p.position += p.velocity * deltaTime;
        }
        if (!isPlaying) return;
        _playedFor += deltaTime;
        if (duration > 0f && _playedFor >= duration) isPlaying = false;
        _emitDebt += rate * deltaTime;
        var due = (int)_emitDebt;
        _emitDebt -= due;
        Emit(due);
    }

    private Vector3 RandomDirection()
    {
        var random = Random.Shared;
        var cosSpread = MathF.Cos(Math.Clamp(spreadAngle, 0f, 180f) * MathF.PI / 180f);
        var cos = 1f - random.NextSingle() * (1f - cosSpread);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var (s, c) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        return new Vector3(sin * c, cos, sin * s);
    }

    protected internal override void OnEnable()
    {
        World.Current.System<ParticleSimulation>();
        RenderingSystem.Current.Emitters.Add(this);
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        RenderingSystem.Current.Emitters.Remove(this);
        isPlaying = false;
        _count = 0;
    }
}

/// <summary>One live particle of an emitter.</summary>
public struct Particle(Vector3 position, Vector3 velocity, float lifetime)
{
    public Vector3 position = position;
    public Vector3 velocity = velocity;
    public float age;
    public float lifetime = lifetime;
}
