/*
 * Runs the CommonTools helpers and DelayProcessor against a live headless scene. The constructor
 * builds a container with children A, B and C, and B2 under B, then steps one frame so that every
 * test begins with a settled scene. Removal has two stages that the tests check separately:
 * objects leave their parent within the call, and die only when the next frame has run.
 */
using System.Numerics;
using Assets.Scripts.Common;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Support;

namespace Game.Tests.Tools;

/// <summary>The common tools that work on a running scene: clearing, quick destroys, delays and the main camera.</summary>
public sealed class CommonToolsSceneTests : IDisposable
{
    private readonly GameFixture _game = new();
    private Transform _container = null!;

    public CommonToolsSceneTests()
    {
        _game.StartScene(_ =>
        {
            _container = new GameObject("Container").transform;
            foreach (var name in new[] { "A", "B", "C" }) new GameObject(name).transform.SetParent(_container);
            new GameObject("B2").transform.SetParent(_container.GetChild(1));
        });
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Clearing_a_container_empties_it_at_once_and_destroys_the_children_at_the_end_of_the_frame()
    {
        // The list is taken first, because the container has no children left to ask once it is
        // cleared.
        var children = CommonTools.GetAllChildren(_container);
        Assert.Equal(["A", "B", "C"], children.ConvertAll(c => c.name));

        CommonTools.ClearContainerGo(_container);

        Assert.Equal(0, _container.childCount);
        Assert.All(children, c => Assert.False(c.gameObject.activeInHierarchy));
        // Until the frame ends the children wait, inactive, under a bin object at the scene root;
        // after the step the bin is gone as well.
        Assert.All(children, c => Assert.Equal(CommonTools.BinName, c.parent!.name));
        _game.Step();
        Assert.All(children, c => Assert.False(c.gameObject.IsAlive()));
        Assert.Null(CommonTools.FindSceneRoot(CommonTools.BinName));
        Assert.True(_container.gameObject.IsAlive());
    }

    [Fact]
    public void Quick_destroy_takes_a_transform_or_a_child_found_by_path_out_of_its_parent_at_once()
    {
        // Both references are taken before any removal, since child indexes shift: once A is out,
        // GetChild(0) is B.
        var a = _container.GetChild(0);
        var b2 = _container.GetChild(1).GetChild(0);

        CommonTools.QuickDestroy(a);
        CommonTools.QuickDestroy(_container, "B/B2");
        // A path that matches no child changes nothing and does not throw.
        CommonTools.QuickDestroy(_container, "Missing");

        Assert.Equal(["B", "C"], CommonTools.GetAllChildren(_container).ConvertAll(c => c.name));
        Assert.Equal(0, _container.GetChild(0).childCount);
        _game.Step();
        Assert.False(a.gameObject.IsAlive());
        Assert.False(b2.gameObject.IsAlive());
        Assert.Equal(2, _container.childCount);
    }

    [Fact]
    public void ChildrenUnactive_switches_off_the_direct_children_only()
    {
        CommonTools.ChildrenUnactive(_container);

        Assert.All(CommonTools.GetAllChildren(_container), c => Assert.False(c.gameObject.activeSelf));
        // B2 keeps its own active flag, although it is inactive in the hierarchy through its
        // parent B.
        Assert.True(_container.GetChild(1).GetChild(0).gameObject.activeSelf);
        Assert.True(_container.gameObject.activeSelf);
    }

    [Fact]
    public void Delayed_actions_share_one_runner_object_and_run_after_their_wait()
    {
        var ran = new List<string>();
        DelayProcessor.DelayProcess(0.5f, () => ran.Add("late"));
        DelayProcessor.DelayProcess(0.2f, () => ran.Add("early"));
        // A null action is accepted: its wait ends within the first 0.3 s below without an
        // exception or an entry in the list.
        DelayProcessor.DelayProcess(0.1f, null);

        var holders = Array.FindAll(Engine.Scenes.SceneManager.GetActiveScene().GetRootGameObjects(), r => r.name == DelayProcessor.HolderName);
        Assert.Single(holders);
        Assert.Single(holders[0].GetComponents<DelayProcessor>());

        // After 0.3 s only the 0.2 s action is due; after 0.6 s in all, the 0.5 s one has run too.
        // They run by wait and not by the order in which they were added.
        _game.Host.StepSeconds(0.3f);
        Assert.Equal(["early"], ran);
        _game.Host.StepSeconds(0.3f);
        Assert.Equal(["early", "late"], ran);
    }

    [Fact]
    public void The_main_camera_projects_both_ways_and_finds_what_is_under_the_pointer()
    {
        var eye = new GameObject("Main Camera") { tag = Tags.MainCamera };
        eye.AddComponent<Camera>();
        var target = new GameObject("Target");
        // Target lies straight ahead of the camera and Other 5 units to its side, so a ray through
        // the screen centre, where the pointer is pressed, meets only Target.
        target.transform.position = new Vector3(0f, 0f, 10f);
        target.AddComponent<BoxCollider>();
        var other = new GameObject("Other");
        other.transform.position = new Vector3(5f, 0f, 10f);
        other.AddComponent<BoxCollider>();
        var centre = new Vector2(Screen.width / 2f, Screen.height / 2f);
        _game.World.System<InputSystem>().Source = new ScriptedInput().Press(centre);
        _game.Step();

        var point = new Vector3(1f, -2f, 8f);
        var screen = CommonTools.GetScreenPosition(point);
        Assert.Equal(8f, screen.Z, 3);
        // The screen Z holds the depth, 8 here. It is zeroed so that the way back has to use the
        // depth given as the second argument.
        var back = CommonTools.CamWorldPosition(screen with { Z = 0f }, 8f);
        Assert.True(Vector3.Distance(point, back) < 1e-3f, $"{back}");

        Assert.True(CommonTools.MainCamHitTar(target));
        Assert.False(CommonTools.MainCamHitTar(other));
    }

    [Fact]
    public void Without_a_main_camera_the_camera_tools_log_and_find_nothing()
    {
        // The shared scene has no camera, so the tools give a zero vector and an empty result
        // rather than throwing.
        Assert.Equal(Vector3.Zero, CommonTools.ScreenPosition(Vector3.One));
        Assert.Empty(CommonTools.MainCamRayHit());
        Assert.True(_game.Log.Contains("no camera tagged \"MainCamera\""));
    }
}
