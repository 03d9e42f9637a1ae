/*
 * Checks what EngineObject.Instantiate copies, shares and resets, and when a copy wakes. Links is
 * the probe: its fields hold references into and out of the cloned tree, plain values and
 * runtime-only state, and its Awake records how often and where it ran. The tests clone a live
 * tree, a template and an object placed under an inactive parent, then compare the Links of the
 * copy with what was set on the source.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public sealed class CloneTests : IDisposable
{
    private readonly EngineFixture _engine = new();
    public void Dispose() => _engine.Dispose();

    private sealed class Links : Behaviour
    {
        public int number;
        public Transform? inside;
        public GameObject? outside;
        public Links? sibling;
        public Transform[] array = [];
        public List<GameObject> list = [];
        public List<int> values = [];
        /// <summary>
        /// Fields marked RuntimeOnly are left out of the copy, so a clone starts them at their
        /// defaults.
        /// </summary>
        [RuntimeOnly] public int runtimeCounter;
        [RuntimeOnly] public int awakeCount;
        [RuntimeOnly] public Vector3 positionAtAwake;
        protected override void Awake()
        {
            awakeCount++;
            // Noted during Awake, so a test can tell whether the pose was set before waking or
            // only afterwards.
            positionAtAwake = transform.position;
        }
    }

    [Fact]
    public void References_inside_the_tree_point_to_the_copies_and_outside_ones_stay()
    {
        var world = new GameObject("World");
        var root = new GameObject("Cup");
        var lid = new GameObject("Lid");
        lid.transform.SetParent(root.transform);
        var links = root.AddComponent<Links>();
        var lidLinks = lid.AddComponent<Links>();
        links.number = 7;
        links.inside = lid.transform;
        links.outside = world;
        links.sibling = lidLinks;
        // Mixes a target inside the tree with one outside it, so the choice between copy and
        // original has to be made for each element, not for the whole collection.
        links.array = [lid.transform, world.transform];
        links.list = [lid, world];
        links.values = [1, 2];
        links.runtimeCounter = 5;

        var copy = EngineObject.Instantiate(root);
        var copyLinks = copy.GetComponent<Links>()!;
        var copyLid = copy.transform.GetChild(0);

        Assert.Equal("Cup(Clone)", copy.name);
        Assert.Equal(7, copyLinks.number);
        Assert.Same(copyLid, copyLinks.inside);
        Assert.Same(world, copyLinks.outside);
        Assert.Same(copyLid.GetComponent<Links>(), copyLinks.sibling);
        // Compares element by element in order: the lid becomes the copied lid, while the world
        // stays the original object.
        Assert.Equal([copyLid, world.transform], copyLinks.array);
        Assert.Equal([copyLid.gameObject, world], copyLinks.list);
        // The list itself must be a new one, or adding to the clone's values would change the
        // source's too.
        Assert.NotSame(links.values, copyLinks.values);
        Assert.Equal([1, 2], copyLinks.values);
        // The source holds 5 here, yet the copy has 0. The awake count likewise starts from 0, and
        // the copy's own Awake brings it to 1.
        Assert.Equal(0, copyLinks.runtimeCounter);
        Assert.Equal(1, copyLinks.awakeCount);
    }

    [Fact]
    public void A_template_never_wakes_and_each_clone_wakes_once_at_the_pose_asked_for()
    {
        // Objects made inside this callback belong to a template: their Awake does not run and
        // GameObject.Find does not see them, although the code builds them like ordinary objects.
        var template = _engine.World.Templates.Build(() =>
        {
            var t = new GameObject("Gate");
            t.AddComponent<Links>();
            t.transform.localScale = new Vector3(2, 2, 2);
            return t;
        });
        Assert.Equal(0, template.GetComponent<Links>()!.awakeCount);
        Assert.Null(GameObject.Find("Gate"));

        var parent = new GameObject("Track");
        parent.transform.position = new Vector3(0, 0, 10);
        // The position asked for is in world space. The parent stands at Z = 10, so world (1, 0,
        // 12) becomes local (1, 0, 2). The scale is not an argument and comes from the template.
        var placed = EngineObject.Instantiate(template, new Vector3(1, 0, 12), Quaternion.Identity, parent.transform);

        Assert.Equal(1, placed.GetComponent<Links>()!.awakeCount);
        Assert.Equal(new Vector3(1, 0, 12), placed.GetComponent<Links>()!.positionAtAwake);
        Assert.Equal(new Vector3(1, 0, 2), placed.transform.localPosition);
        Assert.Equal(new Vector3(2, 2, 2), placed.transform.localScale);
        Assert.Same(parent.transform, placed.transform.parent);
        Assert.Equal(0, template.GetComponent<Links>()!.awakeCount);
    }

    [Fact]
    public void A_clone_placed_under_an_inactive_parent_does_not_wake()
    {
        var parent = new GameObject("Hidden");
        parent.SetActive(false);
        var original = new GameObject("Thing");
        original.AddComponent<Links>();

        var copy = EngineObject.Instantiate(original, parent.transform);
        Assert.Equal(0, copy.GetComponent<Links>()!.awakeCount);
        // Waking was only put off: activating the parent wakes the waiting copy, once.
        parent.SetActive(true);
        Assert.Equal(1, copy.GetComponent<Links>()!.awakeCount);
    }
}
