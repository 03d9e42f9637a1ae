/*
 * Builds a level from a fixed seed, warms it up, then reports the mean time and allocation of one
 * physics step. Run boots a headless host first, fills its world with still colliders and movers,
 * and then calls FixedStep itself through RunStep instead of stepping the host. RunStep moves the
 * bodies before each step, using a step number that runs on from warm-up into measurement so their
 * motion does not jump. The builders share one Random, so the order and number of its draws decide
 * the layout.
 */
using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Bench;

/// <summary>
/// The fixed step of a level with 2,000 colliders: 1,900 still ones (crates, trigger gates and a
/// floor) and 100 bodies that move every step: half are kinematic trigger cups moved through their
/// transforms among the crates, half dynamic balls rolled to and fro along a lane kept clear of
/// crates, so that the level settles into a steady state the allocation figure can be read from.
/// </summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    private const int StillColliders = 1_900;
    private const int MovingBodies = 100;
    private const float Step = 0.02f;
    private const int WarmupSteps = 700;
    private const int MeasuredSteps = 2_000;

    public string Name => "physics";

    public void Run(BenchReport report)
    {
        var data = Directory.CreateTempSubdirectory("brewline-bench-").FullName;
        using var host = new HeadlessHost(new HostOptions { DataFolder = data, Install = world => world.SceneCatalog.Add(0, "Bench", _ => { }) }, Step);
        host.Boot();
        var random = new Random(7);
        BuildStillLevel(random);
        var kinematic = new Transform[MovingBodies / 2];
        var dynamic = new Rigidbody[MovingBodies / 2];
        for (var i = 0; i < kinematic.Length; i++) kinematic[i] = MovingBody(random, kinematicBody: true).transform;
        for (var i = 0; i < dynamic.Length; i++)
        {
            dynamic[i] = MovingBody(random, kinematicBody: false);
            // Replaces the random spot MovingBody chose: z stays within 3 of the middle, clear of
            // the crates. A velocity of 4 sin(0.5 t) alone carries a ball at most 16 from its
            // start, so from x = 70 it stays inside the floor's edge at 100.
            dynamic[i].transform.position = new Vector3(Spread(random, 70f), 0.5f, Spread(random, 3f));
        }

        var physics = World.Current.System<PhysicsWorld>();
        for (var i = 0; i < WarmupSteps; i++) RunStep(physics, kinematic, dynamic, i);

        GC.Collect();
        // Counts this thread only, and includes moving the bodies, which the timing leaves out.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        long physicsTicks = 0;
        for (var i = 0; i < MeasuredSteps; i++) physicsTicks += RunStep(physics, kinematic, dynamic, WarmupSteps + i);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        report.Add("physics.step_ms", physicsTicks * 1000.0 / Stopwatch.Frequency / MeasuredSteps, "ms");
        report.Add("physics.alloc_bytes_per_step", (double)allocated / MeasuredSteps, "B");
        Directory.Delete(data, recursive: true);
    }

    /// <summary>Moves the bodies as gameplay would, then times only the physics step.</summary>
    private static long RunStep(PhysicsWorld physics, Transform[] kinematic, Rigidbody[] dynamic, int step)
    {
        var phase = step * Step;
        // Each move is 0.1 long and its direction turns 0.02 radians per step, so a cup circles
        // with a radius of about 5 and does not wander off.
        for (var i = 0; i < kinematic.Length; i++)
            kinematic[i].position += new Vector3(MathF.Sin(phase + i), 0f, MathF.Cos(phase + i)) * 0.1f;
        for (var i = 0; i < dynamic.Length; i++)
        {
            var along = MathF.Sin(phase * 0.5f + i) * 4f;
            // Y is kept so that falling and resting carry on; a zero z holds the ball to its line
            // along the lane.
            dynamic[i].velocity = new Vector3(along, dynamic[i].velocity.Y, 0f);
        }
        var start = Stopwatch.GetTimestamp();
        physics.FixedStep(Step);
        return Stopwatch.GetTimestamp() - start;
    }

    private static void BuildStillLevel(Random random)
    {
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().size = new Vector3(200, 1, 200);
        // Starts at 1 because the floor is one of the 1,900, leaving 1,899 crates, 474 of them
        // triggers.
        for (var i = 1; i < StillColliders; i++)
        {
            var crate = new GameObject("Crate");
            var z = Spread(random, 89f);
            // Pushes the centre 6 outward from the middle: z = 2 becomes 8 and -2 becomes -8. The
            // widest crate reaches less than 1.8 from its centre at any angle.
            crate.transform.position = new Vector3(Spread(random, 95f), 0.5f + (float)random.NextDouble() * 2f, z + 6f * MathF.Sign(z));
            crate.transform.eulerAngles = new Vector3(0, (float)random.NextDouble() * 360f, 0);
            var box = crate.AddComponent<BoxCollider>();
            box.size = new Vector3(0.5f + (float)random.NextDouble() * 2f, 1f, 0.5f + (float)random.NextDouble() * 2f);
            box.isTrigger = i % 4 == 0;
        }
    }

    private static Rigidbody MovingBody(Random random, bool kinematicBody)
    {
        var mover = new GameObject(kinematicBody ? "Cup" : "Ball");
        mover.transform.position = new Vector3(Spread(random, 80f), 0.5f, Spread(random, 80f));
        if (kinematicBody)
        {
            var box = mover.AddComponent<BoxCollider>();
            box.isTrigger = true;
        }
        else mover.AddComponent<SphereCollider>().radius = 0.5f;
        var body = mover.AddComponent<Rigidbody>();
        body.isKinematic = kinematicBody;
        body.constraints = RigidbodyConstraints.FreezeRotation;
        return body;
    }

    private static float Spread(Random random, float half) => ((float)random.NextDouble() * 2f - 1f) * half;
}
