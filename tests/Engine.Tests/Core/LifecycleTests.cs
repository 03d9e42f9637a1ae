/*
 * Checks the order in which a running engine calls a behaviour's callbacks, and how objects are
 * activated, destroyed and found. A Recorder appends "name.Callback" to the static Calls list; a
 * test builds objects, advances the EngineFixture frame by frame with Step and compares the list
 * with the expected order. xUnit makes a new instance of the class for each test while the static
 * list lives on, so the constructor clears it. Several tests clear it again midway, so that the
 * next comparison covers just the steps after that point.
 */
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly EngineFixture _engine = new();
    /// <summary>
    /// Static because the engine creates the recorders through AddComponent, which gives them no
    /// reference to the test instance.
    /// </summary>
    private static readonly List<string> Calls = [];

    public LifecycleTests() => Calls.Clear();
    public void Dispose() => _engine.Dispose();

    private class Recorder : Behaviour
    {
        /// <summary>
        /// Read at each call, so an entry carries the name the object has at that moment.
        /// </summary>
        private string Label => name;
        protected override void Awake() => Calls.Add(Label + ".Awake");
        protected override void OnEnable() => Calls.Add(Label + ".OnEnable");
        protected override void Start() => Calls.Add(Label + ".Start");
        protected override void FixedUpdate() => Calls.Add(Label + ".FixedUpdate");
        protected override void Update() => Calls.Add(Label + ".Update");
        protected override void LateUpdate() => Calls.Add(Label + ".LateUpdate");
        protected override void OnDisable() => Calls.Add(Label + ".OnDisable");
        protected override void OnDestroy() => Calls.Add(Label + ".OnDestroy");
    }

    /// <summary>
    /// Names the object before adding the component: Awake runs inside AddComponent and already
    /// records the label. When an object is passed in, it is renamed and reused, and keeps its
    /// place in the hierarchy.
    /// </summary>
    private static Recorder Make(string label, GameObject? on = null)
    {
        var gameObject = on ?? new GameObject(label);
        gameObject.name = label;
        return gameObject.AddComponent<Recorder>();
    }

    [Fact]
    public void A_new_behaviour_wakes_at_once_and_starts_before_its_first_update()
    {
        var recorder = Make("a");
        Assert.Equal(["a.Awake", "a.OnEnable"], Calls);
        Calls.Clear();

        _engine.Step();
        // 1/60 s is less than one 0.02 s fixed step, so the first frame has no FixedUpdate.
        Assert.Equal(["a.Start", "a.Update", "a.LateUpdate"], Calls);

        Calls.Clear();
        EngineObject.Destroy(recorder.gameObject);
        _engine.Step();
        // Two frames make 2/60 s, about 0.033 s, which passes the first 0.02 s fixed step, so one
        // FixedUpdate runs ahead of Update. Destroy was called before the step, yet the object
        // still gets its whole frame; OnDisable and OnDestroy follow LateUpdate.
        Assert.Equal(["a.FixedUpdate", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], Calls);
    }

    private sealed class SpawnsInStart : Recorder
    {
        protected override void Start()
        {
            // Recording first puts "p.Start" ahead of the child's entries, which arise inside this
            // same call.
            base.Start();
            Make("child");
        }
    }

    [Fact]
    public void An_object_created_during_Start_still_starts_before_its_first_update()
    {
        new GameObject("p").AddComponent<SpawnsInStart>();
        Calls.Clear();
        _engine.Step();
        // The child's Start falls between p.Start and p.Update: objects added while starts are
        // running are started too before the first Update of that frame.
        Assert.Equal(["p.Start", "child.Awake", "child.OnEnable", "child.Start", "p.Update", "child.Update", "p.LateUpdate", "child.LateUpdate"], Calls);
    }

    [Fact]
    public void An_inactive_object_does_not_wake_until_it_is_activated()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        // The child's own active flag is still on; it is the inactive parent that holds back
        // Awake, even though the component is added now.
        Make("c", child);
        _engine.Step(3);
        Assert.Empty(Calls);

        parent.SetActive(true);
        // No step lies between activation and this check, so both callbacks run inside SetActive,
        // down through the hierarchy.
        Assert.Equal(["c.Awake", "c.OnEnable"], Calls);
        Assert.True(child.activeInHierarchy);
    }

    [Fact]
    public void Disabling_and_re_enabling_runs_OnDisable_and_OnEnable_but_not_Awake_or_Start_again()
    {
        var recorder = Make("r");
        _engine.Step();
        Calls.Clear();

        // Traced: disabling gives OnDisable, and the step after it adds no updates. Deactivating
        // an already disabled behaviour gives no second OnDisable. Reactivating the object then
        // gives the one OnEnable, and the last step adds Update and LateUpdate without a new
        // Start.
        recorder.enabled = false;
        _engine.Step();
        recorder.gameObject.SetActive(false);
        recorder.enabled = true;      // no callback while the object is inactive
        recorder.gameObject.SetActive(true);
        _engine.Step();

        // FixedUpdate is filtered out because how often it runs depends on how 1/60 s frames add
        // up against 0.02 s steps, which is beside the point here.
        Assert.Equal(["r.OnDisable", "r.OnEnable", "r.Update", "r.LateUpdate"], Calls.Where(c => !c.EndsWith("FixedUpdate", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Each counter goes up before the throw, so it counts calls even though none of them
    /// completes.
    /// </summary>
    private sealed class Throws : Behaviour
    {
        public int fixedUpdates;
        public int updates;
        public int lateUpdates;

        protected override void FixedUpdate()
        {
            fixedUpdates++;
            throw new InvalidOperationException("boom");
        }

        protected override void Update()
        {
            updates++;
            throw new InvalidOperationException("boom");
        }

        protected override void LateUpdate()
        {
            lateUpdates++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void An_exception_in_one_callback_is_logged_and_the_others_still_run()
    {
        var log = new Engine.Diagnostics.MemoryLogSink();
        Engine.Diagnostics.Debug.AddSink(log);
        try
        {
            // The thrower is created before the recorder, so a callback loop that stopped at an
            // exception would leave "after" without its calls.
            var thrower = new GameObject("t").AddComponent<Throws>();
            Make("after");
            _engine.Step(4);
            Assert.Equal(4, thrower.updates);
            Assert.Equal(4, thrower.lateUpdates);
            // Four frames make about 0.067 s, room for three steps of 0.02 s. The range tolerates
            // rounding; the next check demands that both objects got the same number.
            Assert.InRange(thrower.fixedUpdates, 1, 4);
            Assert.Equal(thrower.fixedUpdates, Calls.Count(c => c == "after.FixedUpdate"));
            Assert.Equal(4, Calls.Count(c => c == "after.Update"));
            Assert.Equal(4, Calls.Count(c => c == "after.LateUpdate"));
            // The message has to hold both the exception's text and the type and method it came
            // from.
            foreach (var callback in new[] { "Throws.FixedUpdate", "Throws.Update", "Throws.LateUpdate" })
                Assert.Contains(log.Lines, l => l.Message.Contains("boom") && l.Message.Contains(callback));
        }
        finally { Engine.Diagnostics.Debug.RemoveSink(log); }
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_takes_the_children()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        var keeper = new GameObject("keeper");
        keeper.transform.SetParent(parent.transform);

        EngineObject.Destroy(child);
        // Until the frame ends, a destroyed object stays alive and stays in its parent's child
        // list.
        Assert.True(child.IsAlive());
        Assert.Equal(2, parent.transform.childCount);

        _engine.Step();
        Assert.False(child.IsAlive());
        Assert.Equal(1, parent.transform.childCount);

        EngineObject.Destroy(parent);
        _engine.Step();
        Assert.False(keeper.IsAlive());
        Assert.False(keeper.transform.IsAlive());
        // IsAlive accepts a null reference and answers false, so callers need no null check of
        // their own.
        Assert.False(((GameObject?)null).IsAlive());
    }

    private sealed class Labelled : Behaviour
    {
        public string label = "";
    }

    [Theory]
    [InlineData(false, "root.a, root/child.b, kept.k")]
    [InlineData(true, "root.a, root.off, root/child.b, root/hidden.c, root/hidden/deep.d, kept.k")]
    public void FindObjectsOfType_lists_the_loaded_scenes_depth_first_and_passes_over_what_is_off(bool includeInactive, string expected)
    {
        // Adds one Labelled per label, so a node can hold several components. Each node gets the
        // tag, which lets the tag lookup at the end run over the same tree.
        GameObject Node(string name, Transform? parent, params string[] labels)
        {
            var gameObject = new GameObject(name) { tag = "Player" };
            gameObject.transform.SetParent(parent);
            foreach (var label in labels) gameObject.AddComponent<Labelled>().label = label;
            return gameObject;
        }
        // Created first but expected last: objects kept across loads are listed after the roots of
        // the loaded scenes.
        var kept = Node("kept", null, "k");
        EngineObject.DontDestroyOnLoad(kept);
        var root = Node("root", null, "a", "off");
        // Switches off just the second component. The root stays active, so "root.a" is found in
        // both cases and "root.off" only when inactive ones are included.
        root.GetComponents<Labelled>()[1].enabled = false;
        Node("child", root.transform, "b");
        var hidden = Node("hidden", root.transform, "c");
        Node("deep", hidden.transform, "d");
        // This also takes "deep" out of the active hierarchy, although its own flag stays on.
        hidden.SetActive(false);
        static string Path(Transform t) => t.parent == null ? t.name : Path(t.parent) + "/" + t.name;

        var found = EngineObject.FindObjectsOfType<Labelled>(includeInactive);

        Assert.Equal(expected, string.Join(", ", found.Select(l => $"{Path(l.transform)}.{l.label}")));
        Assert.Same(found[0], EngineObject.FindObjectOfType<Labelled>(includeInactive));
        // The tag lookup counts objects, not components, so root appears once despite its two
        // labels; hidden and deep carry the tag but are inactive.
        Assert.Equal(["root", "child", "kept"], GameObject.FindGameObjectsWithTag("Player").Select(g => g.name));
    }

    [Fact]
    public void Find_sees_active_objects_by_name_path_tag_and_type()
    {
        var root = new GameObject("Root");
        var hand = new GameObject("Hand") { tag = "Player" };
        hand.transform.SetParent(root.transform);
        Make("Hand", hand);
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);

        Assert.Same(hand, GameObject.Find("Hand"));
        Assert.Same(hand, GameObject.Find("Root/Hand"));
        Assert.Same(hand, GameObject.FindWithTag("Player"));
        Assert.Null(GameObject.Find("Hidden"));
        Assert.NotNull(EngineObject.FindObjectOfType<Recorder>());
        // A search on a transform takes a path relative to it, so the root's own name is left out.
        Assert.Same(hand, root.transform.Find("Hand")!.gameObject);
    }
}
