/*
 * Checks that ordinary frames allocate no managed memory once the engine is warm. It builds 20
 * three-level trees: a Mover on the root moves, turns and scales it, an Animator bobs the middle,
 * and the Mover reads the leaf's world pose. After a warm-up, windows of 1000 steps are measured
 * on the test's thread.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Core;

public sealed class FrameAllocationTests : IDisposable
{
    private readonly EngineFixture _engine = new();
    public void Dispose() => _engine.Dispose();

    /// <summary>Moves its object in every pass and reads a grandchild's world pose, as a runner's hand does.</summary>
    private sealed class Mover : Behaviour
    {
        public Transform? grandchild;
        public Vector3 seen;
        /// <summary>
        /// One wait object is reused on each round of the routine; making a new one in the loop
        /// would itself allocate and fail the test.
        /// </summary>
        private readonly WaitForSeconds _pause = new(0.1f);

        protected override void Start() => StartCoroutine(Tick());
        protected override void FixedUpdate() => transform.localPosition += new Vector3(0, 0, 0.01f);
        protected override void Update() => transform.Rotate(new Vector3(0, 1, 0));
        /// <summary>
        /// Runs after the other passes have changed the parents, so the pose must take in their new
        /// transforms. The test has to assign grandchild before the first step.
        /// </summary>
        protected override void LateUpdate() => seen = grandchild!.position + grandchild.forward;

        private IEnumerator Tick()
        {
            while (true)
            {
                yield return null;
                transform.localScale = Vector3.One * 1.01f;
                yield return _pause;
            }
        }
    }

    [Fact]
    public void A_thousand_frames_of_callbacks_routines_animation_and_moving_parents_allocate_nothing()
    {
        var controller = new AnimatorController("Idle").AddState("Idle", ProceduralClips.Bob("Bob", 0.1f, 1f));
        var movers = new List<Mover>();
        for (var i = 0; i < 20; i++)
        {
            var root = new GameObject("root");
            var middle = new GameObject("middle");
            middle.transform.SetParent(root.transform, false);
            var leaf = new GameObject("leaf");
            leaf.transform.SetParent(middle.transform, false);
            leaf.transform.localPosition = new Vector3(1, 0, 0);
            middle.AddComponent<Animator>().controller = controller;
            var mover = root.AddComponent<Mover>();
            mover.grandchild = leaf.transform;
            movers.Add(mover);
        }
        // Gets Start, the first rounds of the routines and first-use costs out of the way before
        // counting.
        _engine.Step(200);

        // A path that allocates each frame does so in every window; a one-off of the runtime's own
        // (code being swapped for faster code on a busy machine) touches one window at most.
        var fewest = long.MaxValue;
        for (var window = 0; window < 3 && fewest > 0; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            _engine.Step(1000);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);
        // LateUpdate alone writes seen, so this guards against a zero that came from movers that
        // never ran.
        Assert.All(movers, m => Assert.True(m.seen.Z > 1f, "the movers ran"));
    }
}
