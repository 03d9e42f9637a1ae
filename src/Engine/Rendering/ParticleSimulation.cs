using Engine.Core;
using Engine.Timing;

namespace Engine.Rendering;

/// <summary>Advances every playing emitter once a frame, in scaled time, after the game's Update.</summary>
public sealed class ParticleSimulation : EngineSystem
{
    public override void Animate()
    {
        var emitters = RenderingSystem.Current.Emitters;
        var deltaTime = Time.deltaTime;
        for (var i = 0; i < emitters.Count; i++) emitters[i].Simulate(deltaTime);
    }
}
