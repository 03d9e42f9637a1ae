/*
 * Checks when a requested scene takes over from the current one, how a background load waits for
 * permission, and which objects outlive a load. The constructor registers two scenes whose
 * builders each make one root with a Marker, and the fixture comes up with "First" active. Markers
 * write their callbacks to the static Events list, which is emptied before the fixture is built
 * because it outlives each test instance.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private static readonly List<string> Events = [];
    private readonly EngineFixture _engine;

    public SceneTests()
    {
        Events.Clear();
        _engine = new EngineFixture(world =>
        {
            world.SceneCatalog.Add(0, "First", _ => new GameObject("first").AddComponent<Marker>());
            world.SceneCatalog.Add(1, "Second", _ => new GameObject("second").AddComponent<Marker>());
        });
    }

    public void Dispose() => _engine.Dispose();

    private sealed class Marker : Behaviour
    {
        protected override void Awake() => Events.Add(name + ".Awake");
        protected override void Start() => Events.Add(name + ".Start");
        protected override void OnDestroy() => Events.Add(name + ".OnDestroy");
    }

    [Fact]
    public void Loading_replaces_the_scene_at_the_end_of_the_frame_and_starts_it_in_the_next()
    {
        // Lets the first scene start, so that after the clear the list holds just what the load
        // causes.
        _engine.Step();
        Events.Clear();
        var loaded = new List<string>();
        SceneManager.sceneLoaded += s => loaded.Add(s.name);

        SceneManager.LoadScene("Second");
        // LoadScene merely files a request; the old scene stays active until the step below.
        Assert.Equal("First", SceneManager.GetActiveScene().name);
        _engine.Step();
        // The old object is destroyed before the new one wakes. "second.Start" is absent because
        // it belongs to the next frame.
        Assert.Equal(["first.OnDestroy", "second.Awake"], Events);
        Assert.Equal(["Second"], loaded);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        _engine.Step();
        Assert.Equal("second.Start", Events[^1]);
    }

    [Fact]
    public void A_background_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        var operation = SceneManager.LoadSceneAsync(1);
        operation.allowSceneActivation = false;
        // Twenty frames show that the load is really held and not just slow.
        _engine.Step(20);
        Assert.Equal(0.9f, operation.progress);
        Assert.False(operation.isDone);
        Assert.Equal("First", SceneManager.GetActiveScene().name);

        operation.allowSceneActivation = true;
        _engine.Step();
        Assert.True(operation.isDone);
        Assert.Equal(1f, operation.progress);
        Assert.Equal("Second", SceneManager.GetActiveScene().name);
    }

    private sealed class KeepsItself : Behaviour
    {
        protected override void Awake()
        {
            // Keeping the root takes it out of the scene during its own Awake, while the scene's
            // roots are being woken; a plain index walk over that list could skip the next one.
            DontDestroyOnLoad(gameObject);
            Events.Add(name + ".Awake");
        }
    }

    [Fact]
    public void A_root_that_keeps_itself_while_waking_does_not_stop_the_next_root_from_waking()
    {
        _engine.World.SceneCatalog.Add(2, "Boot", _ =>
        {
            new GameObject("keeper").AddComponent<KeepsItself>();
            new GameObject("next").AddComponent<Marker>();
        });
        SceneManager.LoadScene(2);
        _engine.Step();
        Assert.Contains("keeper.Awake", Events);
        Assert.Contains("next.Awake", Events);
    }

    [Fact]
    public void Disposing_the_host_destroys_kept_objects_too()
    {
        var kept = GameObject.Find("first")!;
        EngineObject.DontDestroyOnLoad(kept);
        _engine.Host.Dispose();
        Assert.False(kept.IsAlive());
        Assert.Contains("first.OnDestroy", Events);
    }

    [Fact]
    public void An_object_kept_across_loads_survives_two_loads_and_the_rest_does_not()
    {
        var kept = new GameObject("kept");
        var keptChild = new GameObject("keptChild");
        keptChild.transform.SetParent(kept.transform);
        // Called on the child, yet the parent survives as well: the whole tree up to its root is
        // kept.
        EngineObject.DontDestroyOnLoad(keptChild);
        // Checked by reference, since loading scene 0 again builds a new object that is also named
        // "first".
        var dropped = GameObject.Find("first")!;

        SceneManager.LoadScene(1);
        _engine.Step();
        SceneManager.LoadScene(0);
        _engine.Step();

        Assert.True(kept.IsAlive());
        Assert.True(keptChild.IsAlive());
        Assert.False(dropped.IsAlive());
        Assert.Same(kept, GameObject.Find("kept"));
    }
}
