/*
 * Checks how many particles an emitter holds over time, where they fly, how they fade and what
 * stops them. The helper sets an emitter up and starts it; the tests then step the engine at 0.1
 * seconds a frame and compare counts, so the numbers follow from lifetime, rate and duration.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Rendering;

public sealed class ParticleEmitterTests : IDisposable
{
    private readonly EngineFixture _engine = new(frameSeconds: 0.1f);
    public void Dispose() => _engine.Dispose();

    private static ParticleEmitter Emitter(Action<ParticleEmitter> configure)
    {
        var holder = new GameObject("Smoke");
        // Kept inactive while it is configured, because the emitter starts on activation and would
        // otherwise burst with its default settings.
        holder.SetActive(false);
        var emitter = holder.AddComponent<ParticleEmitter>();
        configure(emitter);
        holder.SetActive(true);
        return emitter;
    }

    [Fact]
    public void A_burst_flies_up_its_cone_and_dies_after_its_lifetime()
    {
        var emitter = Emitter(e =>
        {
            e.burstCount = 20;
            e.lifetime = 0.55f;
            e.speed = 2f;
            e.spreadAngle = 30f;
        });
        // The burst comes with activation, before any step.
        Assert.Equal(20, emitter.particleCount);

        _engine.Step(2);
        Assert.Equal(20, emitter.particleCount);
        foreach (var particle in emitter.particles)
        {
            Assert.True(particle.position.Y > 0f);
            // The cosine falls as the angle grows, so this says that no particle leans more than
            // 30 degrees from straight up.
            Assert.True(Vector3.Dot(Vector3.Normalize(particle.velocity), Vector3.UnitY) >= MathF.Cos(30f * MathF.PI / 180f) - 1e-4f);
        }

        // Six frames make 0.6 seconds, past the lifetime of 0.55. That value lies between two
        // frames, so rounding cannot shift the result.
        _engine.Step(4);
        Assert.Equal(0, emitter.particleCount);
    }

    [Fact]
    public void A_steady_rate_emits_while_playing_and_stops_after_the_duration()
    {
        var emitter = Emitter(e =>
        {
            e.burstCount = 0;
            e.rate = 10f;
            e.duration = 1f;
            e.lifetime = 5f;
        });

        // A rate of 10 gives one particle a frame. After fifteen frames there are still only 10,
        // as emission ends at 1 second, and none has died with a lifetime of 5.
        _engine.Step(5);
        Assert.Equal(5, emitter.particleCount);
        _engine.Step(10);
        Assert.False(emitter.isPlaying);
        Assert.Equal(10, emitter.particleCount);
    }

    [Fact]
    public void Colour_runs_from_start_to_end_and_time_scale_zero_freezes_the_particles()
    {
        var emitter = Emitter(e =>
        {
            e.burstCount = 1;
            e.lifetime = 1f;
            e.startColor = Color.white;
            e.endColor = Color.black.WithAlpha(0f);
        });
        // Half of the 1 second lifetime, so each channel is halfway: red from 1 to 0 and alpha
        // from 1 to 0 both give 0.5.
        _engine.Step(5);
        var colour = emitter.ColorAt(emitter.particles[0]);
        Assert.Equal(0.5f, colour.r, 3);
        Assert.Equal(0.5f, colour.a, 3);

        Time.timeScale = 0f;
        var position = emitter.particles[0].position;
        // Twenty frames would be 2 seconds at normal speed, enough to kill the particle, so its
        // survival shows that ageing stops as well as movement.
        _engine.Step(20);
        Assert.Equal(1, emitter.particleCount);
        Assert.Equal(position, emitter.particles[0].position);
    }

    [Fact]
    public void The_cap_on_particles_holds()
    {
        var emitter = Emitter(e =>
        {
            e.burstCount = 500;
            e.maxParticles = 50;
        });
        Assert.Equal(50, emitter.particleCount);
    }
}
