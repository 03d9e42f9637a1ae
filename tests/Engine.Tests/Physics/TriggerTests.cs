/*
 * Checks when colliders start and end contact and which objects hear of it. Objects given the
 * shared list write each message to it as receiver, event and other party; a test sets up boxes,
 * steps the engine and compares the list, sometimes clearing it first so that only new messages
 * count. Contacts here need a body on at least one side, and the object with the body is expected
 * to hear first. The last test leaves messages aside and measures that moving bodies and casting
 * rays allocate nothing. xUnit builds a new instance per case, so engine and list start fresh.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tests.Support;
using Engine.Tweening;
using static Engine.Tests.Physics.PhysicsObjects;

namespace Engine.Tests.Physics;

public sealed class TriggerTests : IDisposable
{
    // One fixed step per frame keeps the counts exact.
    private readonly EngineFixture _engine = new(frameSeconds: 0.02f);
    /// <summary>
    /// Boxes made without this list log nothing. Order matters: apart from the test that sorts it,
    /// the asserts compare the exact sequence.
    /// </summary>
    private readonly List<string> _log = [];

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_tweened_kinematic_box_enters_and_leaves_a_trigger_once_on_both_sides()
    {
        // Both boxes are one unit wide, so they meet only while their centres are at most 1 apart
        // on x.
        Box("Zone", Vector3.Zero, Vector3.One, _log, trigger: true);
        var mover = Box("Mover", new Vector3(-3, 0, 0), Vector3.One, _log);
        mover.Body(kinematic: true);
        mover.transform.MoveXTo(7f, 0.8f, Ease.Linear);   // 0.25 a frame

        // Ten frames take the mover from -3 to -0.5, already inside the zone. The next forty carry
        // it past 1 and on to 7, where the tween ends. An Enter repeated on each frame inside
        // would show up as extra entries.
        _engine.Step(10);
        Assert.Equal(["Mover:Enter:Zone", "Zone:Enter:Mover"], _log);
        _engine.Step(40);
        Assert.Equal(["Mover:Enter:Zone", "Zone:Enter:Mover", "Mover:Exit:Zone", "Zone:Exit:Mover"], _log);
    }

    /// <summary>
    /// Each row names a way to end the contact and the exits expected from it, in order.
    /// </summary>
    public static TheoryData<string, string[]> EndsOfContact => new()
    {
        { "disable collider", ["Mover:Exit:Zone", "Zone:Exit:Mover"] },
        { "deactivate object", ["Mover:Exit:Zone", "Zone:Exit:Mover"] },
        // The mover's own behaviours are torn down before its collider, so only the zone hears of it.
        { "destroy object", ["Zone:Exit:Mover"] },
        { "remove body", ["Mover:Exit:Zone", "Zone:Exit:Mover"] },
    };

    [Theory, MemberData(nameof(EndsOfContact))]
    public void Ending_a_contact_from_outside_sends_exit(string how, string[] expected)
    {
        Box("Zone", Vector3.Zero, Vector3.One, _log, trigger: true);
        var mover = Box("Mover", new Vector3(0.3f, 0, 0), Vector3.One, _log);
        var body = mover.Body(kinematic: true);
        // The contact must exist before it can be ended, so one step is run and its two Enter
        // messages are checked and cleared.
        _engine.Step();
        Assert.Equal(["Mover:Enter:Zone", "Zone:Enter:Mover"], _log);
        _log.Clear();

        switch (how)
        {
            case "disable collider": mover.GetComponent<BoxCollider>()!.enabled = false; break;
            case "deactivate object": mover.SetActive(false); break;
            case "destroy object": EngineObject.Destroy(mover); break;
            // The row says remove, but the component is only disabled; that alone must end the
            // contact, because neither side then has a working body.
            case "remove body": body.enabled = false; break;
        }
        // The exits are sent while stepping, and the extra steps would reveal one sent twice.
        _engine.Step(3);
        Assert.Equal(expected, _log);
    }

    // Resting pairs are not searched again each step; a change on either side must still start and end contacts.
    public static TheoryData<string, string[], string[]> ChangesBesideARestingCollider => new()
    {
        // Solids send no exit.
        { "move a wall in by code", ["Resting:Collision:Other", "Other:Collision:Resting"], [] },
        { "grow a zone", ["Resting:Enter:Other", "Other:Enter:Resting"], ["Resting:Exit:Other", "Other:Exit:Resting"] },
        // The side with the body reports the pair, so it hears first.
        { "give an overlapping zone a body", ["Other:Enter:Resting", "Resting:Enter:Other"], ["Other:Exit:Resting", "Resting:Exit:Other"] },
    };

    /// <summary>
    /// Each case supplies a start and an end action, so that one shared sequence can check silence,
    /// entry, silence again and then the end.
    /// </summary>
    [Theory, MemberData(nameof(ChangesBesideARestingCollider))]
    public void A_change_beside_a_resting_collider_starts_and_ends_its_contact(string change, string[] entered, string[] ended)
    {
        var resting = Box("Resting", Vector3.Zero, Vector3.One, _log);
        Action start, end;
        switch (change)
        {
            case "move a wall in by code":
                resting.Body(kinematic: true);
                var wall = Box("Other", new Vector3(5, 0, 0), Vector3.One, _log);
                // At 0.9 the unit boxes overlap by 0.1. The wall has no body and is moved through
                // its transform alone, so the resting side's body must still find it.
                start = () => wall.transform.position = new Vector3(0.9f, 0, 0);
                end = () => wall.transform.position = new Vector3(5, 0, 0);
                break;
            case "grow a zone":
                resting.Body(kinematic: true);
                var zone = Box("Other", new Vector3(2, 0, 0), Vector3.One, _log, trigger: true).GetComponent<BoxCollider>()!;
                // Width 3 around x = 2 reaches down to 0.5, which is just the resting box's face,
                // so this case relies on touching faces counting as contact.
                start = () => zone.size = new Vector3(3, 1, 1);
                end = () => zone.size = Vector3.One;
                break;
            // Handles the row that gives an overlapping zone a body. The boxes overlap from the
            // start, but with no body on either side they stay silent until one is added.
            default:
                var overlapping = Box("Other", new Vector3(0.5f, 0, 0), Vector3.One, _log, trigger: true);
                Rigidbody? body = null;
                start = () => body = overlapping.Body(kinematic: true);
                // Needs start to have run first, since that is what fills the captured body.
                end = () => body!.enabled = false;
                break;
        }
        // Lets the resting collider settle, so that the change comes after the first search for
        // pairs, and proves that the setup itself sends nothing.
        _engine.Step(3);
        Assert.Empty(_log);

        start();
        _engine.Step(5);
        Assert.Equal(entered, _log);
        _log.Clear();
        end();
        _engine.Step(5);
        Assert.Equal(ended, _log);
    }

    [Fact]
    public void Resting_pairs_stay_in_contact_without_entering_again()
    {
        var rig = new GameObject("Rig");
        rig.Body(kinematic: true);
        // Three separate pairs ten units apart, each cup overlapping its own zone by half a unit.
        // The cups share the rig's single body, so one body holds three contacts at once.
        for (var i = 0; i < 3; i++)
        {
            Box("Zone" + i, new Vector3(i * 10, 0, 0), Vector3.One, _log, trigger: true);
            Box("Cup" + i, new Vector3(i * 10 + 0.5f, 0, 0), Vector3.One, _log).transform.SetParent(rig.transform);
        }
        _engine.Step(2);
        // Three pairs with two listeners each give six messages. The rig has a body but no log, so
        // it adds none.
        Assert.Equal(6, _log.Count);

        // One pair moves apart while the others rest; only it may end.
        GameObject.Find("Zone1")!.transform.position = new Vector3(10, 5, 0);
        _engine.Step(20);

        // Skipping the first six leaves what came after the move. A resting pair that entered
        // again in those twenty steps would appear here.
        Assert.Equal(["Cup1:Exit:Zone1", "Zone1:Exit:Cup1"], _log.Skip(6));
    }

    [Fact]
    public void A_child_collider_belongs_to_its_parents_body_and_both_objects_hear_the_contact()
    {
        var zone = Box("Zone", new Vector3(0, 0, 2), Vector3.One, _log, trigger: true);
        Collider? seen = null;
        // Keeps the collider passed to the zone, so its link to the parent's body can be checked
        // at the end.
        zone.AddComponent<EnterSpy>().seen = c => seen = c;
        var rig = new GameObject("Rig");
        var body = rig.Body(kinematic: true);
        rig.AddComponent<ContactLog>().log = _log;
        var cup = Box("Cup", Vector3.Zero, Vector3.One, _log);
        cup.transform.SetParent(rig.transform, false);
        // Made without the log, so the lid's own messages are not recorded, though the zone and
        // the rig still report its contact.
        Box("Lid", new Vector3(0, 0.5f, 0), Vector3.One).transform.SetParent(rig.transform, false);

        // Brings both children from z = 0 to 1.8, overlapping the zone at 2. No step has run yet,
        // so the first one must already use the children's moved positions.
        rig.transform.position = new Vector3(0, 0, 1.8f);
        _engine.Step();

        // The body's object hears once per collider of the body that entered.
        Assert.Equal(["Cup:Enter:Zone", "Rig:Enter:Zone", "Rig:Enter:Zone", "Zone:Enter:Cup", "Zone:Enter:Lid"], _log.Order());
        // The spy holds whichever of cup or lid came last; either one must lead back to the rig's
        // body.
        Assert.Same(body, seen!.attachedRigidbody);
    }

    [Fact]
    public void Colliders_without_a_body_on_either_side_never_meet()
    {
        // The boxes overlap by 0.8, so only the missing bodies can explain the silence.
        Box("Zone", Vector3.Zero, Vector3.One, _log, trigger: true);
        Box("Wall", new Vector3(0.2f, 0, 0), Vector3.One, _log);
        _engine.Step(3);
        Assert.Empty(_log);
    }

    [Fact]
    public void Solids_that_meet_send_a_collision_to_both_and_a_handler_may_destroy_what_it_hit()
    {
        var wall = Box("Wall", Vector3.Zero, Vector3.One, _log);
        wall.AddComponent<DestroyOnContact>();
        var mover = Box("Mover", new Vector3(-2, 0, 0), Vector3.One, _log);
        mover.Body(kinematic: true);
        // Runs at 0.25 a frame and reaches the wall after about four frames, well before the tween
        // ends. The remaining steps therefore run with the mover destroyed halfway through its
        // tween.
        mover.transform.MoveXTo(3f, 0.4f, Ease.Linear);

        _engine.Step(10);

        // The mover hears first and is destroyed by the wall's handler, yet both messages must
        // arrive, and just once.
        Assert.Equal(["Mover:Collision:Wall", "Wall:Collision:Mover"], _log);
        Assert.False(mover.IsAlive());
    }

    private sealed class EnterSpy : Behaviour
    {
        [RuntimeOnly] public Action<Collider>? seen;
        protected override void OnTriggerEnter(Collider other) => seen?.Invoke(other);
    }

    private sealed class DestroyOnContact : Behaviour
    {
        /// <summary>
        /// The collision names the other party, so on the wall this destroys the mover and not the
        /// wall itself.
        /// </summary>
        protected override void OnCollisionEnter(Collision collision) => Destroy(collision.gameObject);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]   // a stack of cups: more than a fresh cell starts with room for
    public void Bodies_running_on_into_new_ground_and_casting_rays_down_allocate_nothing(int crowd)
    {
        // Markers along the way, as a runner's track has, so the movers keep entering fresh cells.
        for (var i = 0; i < 140; i++) Box("Marker", new Vector3(0, 0, i * 10f), Vector3.One, trigger: true);
        var movers = new GameObject[crowd];
        for (var i = 0; i < crowd; i++)
        {
            // At x = 3 the movers pass beside the markers without touching them. Stacked 0.25
            // apart and 0.2 high, they do not touch each other either, so the runs measure
            // movement and searching, not contact messages.
            movers[i] = Box("Mover", new Vector3(3, 0.25f * i, 0), new Vector3(1f, 0.2f, 1f));
            movers[i].Body(kinematic: true);
        }
        void Run(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                // Moves 0.4 a frame. The warm-up and three full windows cover 80 + 1200 = 1280
                // units, still short of the last marker at 1390, so there are markers all the way.
                // The ray starts at y = 3, above the top of a stack of twelve at 2.85.
                foreach (var mover in movers) mover.transform.position += new Vector3(0, 0, 0.4f);
                // As a cup keeps its height over the road: a ray down onto what was just moved.
                Assert.True(Engine.Physics.Physics.Raycast(movers[0].transform.position + Vector3.UnitY * 3, -Vector3.UnitY, out _, 8f));
                _engine.Step();
            }
        }
        // Warm-up, so that first-time compilation and growing buffers are not counted.
        Run(200);

        // A path that allocates each frame does so in every window; a one-off of the runtime's own
        // (code being swapped for faster code on a busy machine) touches one window at most.
        var fewest = long.MaxValue;
        // Stops at the first window that allocates nothing, and the smallest of up to three is
        // what counts.
        for (var window = 0; window < 3 && fewest > 0; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Run(1000);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);
    }
}
