using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Resources;
using Game.Content.Templates.Gadgets;
using Game.Content.Templates.Runner;
using Game.Tests.Support;

namespace Game.Tests.Gadgets;

/// <summary>A headless world with the runner's and the gadgets' templates, and the pieces a test track is made of.</summary>
internal static class GadgetTrack
{
    public static void Start(GameFixture game, Action<Engine.Scenes.Scene> build) =>
        game.Start(world =>
        {
            RunnerTemplates.Register(world);
            GadgetTemplates.Register(world);
            world.SceneCatalog.Add(0, "Gadget track", build);
        });

    public static GameObject Spawn(string template, Vector3 at)
    {
        var placed = EngineObject.Instantiate(Resources.Load<GameObject>(template)!);
        placed.transform.position += at;
        return placed;
    }

    /// <summary>Road pieces from z = 0 for the given length, and the run's manager the cups report to.</summary>
    public static GameManager Road(float length)
    {
        for (var z = 0f; z < length; z += RoadTemplate.Length) Spawn(RunnerTemplates.Road, new Vector3(0f, 0f, z));
        var run = new GameObject("Game manager").AddComponent<GameManager>();
        run.generalGameData = new GeneralGameData();
        return run;
    }

    /// <summary>A box of road, its top face through <paramref name="top"/>, tilted about x.</summary>
    public static void RoadSlab(string name, Vector3 top, float tiltDegrees)
    {
        const float thickness = 0.2f;
        var slab = new GameObject(name) { layer = RaycastDistanceChecker.RoadLayer };
        slab.transform.localEulerAngles = new Vector3(tiltDegrees, 0f, 0f);
        slab.transform.position = top - slab.transform.up * (thickness / 2f);
        slab.AddComponent<BoxCollider>().size = new Vector3(6f, thickness, 6f);
    }

    /// <summary>Steps frames, calling <paramref name="watch"/> after each, until the condition holds; a run that never gets there fails.</summary>
    public static void StepUntil(GameFixture game, Func<bool> done, Action? watch = null, float maxSeconds = 20f)
    {
        for (var frames = (int)(maxSeconds * 60f); !done(); frames--)
        {
            if (frames == 0) throw new TimeoutException($"not reached within {maxSeconds} s of game time");
            game.Step();
            watch?.Invoke();
        }
    }

    public static PlayerController Runner(Vector3 at) => Spawn(RunnerTemplates.PlayerRig, at).GetComponent<PlayerController>()!;
}
