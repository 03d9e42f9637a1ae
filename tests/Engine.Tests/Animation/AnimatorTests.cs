/*
 * Runs small animator controllers on an engine stepped by hand and checks the state, state time
 * and pose that come out. Customer and NewAnimator build most subjects: a controller declares
 * parameters, states and transitions, and an Animator on a fresh GameObject plays it. A test then
 * sets parameters, calls _engine.Step to let transitions fire and clips advance, and reads the
 * animator or its transform. A step counts as 1/60 second, so the step counts in the tests are
 * clip lengths in disguise.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own
    /// engine, and Dispose tears it down before the next begins.
    /// </summary>
    private readonly EngineFixture _engine = new();

    public void Dispose() => _engine.Dispose();

    private static readonly AnimationClip Drink = ProceduralClips.TurnBy("Drink", new Vector3(-40, 0, 0), 0.5f, andBack: true);

    /// <summary>Four bool-driven poses and a one-shot drink that cuts in from anywhere on a trigger.</summary>
    private static AnimatorController Customer() => new AnimatorController("Customer")
        .AddBool("Idle", true).AddBool("Walk").AddBool("Sit").AddFloat("animspeed", 1f).AddTrigger("Drink")
        .AddState("Idle", ProceduralClips.Bob("Breathe", 0.05f, 2f))
        .AddState("Walk", ProceduralClips.Bob("Step", 0.2f, 0.5f), speedParameter: "animspeed")
        .AddState("Sit", ProceduralClips.MoveBy("Sit", new Vector3(0, -0.5f, 0), 0.25f))
        .AddState("Drink", Drink)
        .AddTransition(AnimatorController.AnyState, "Drink", [AnimatorCondition.Trigger("Drink")])
        .AddTransition(AnimatorController.AnyState, "Walk", [AnimatorCondition.If("Walk")])
        .AddTransition(AnimatorController.AnyState, "Sit", [AnimatorCondition.If("Sit")])
        .AddTransition(AnimatorController.AnyState, "Idle", [AnimatorCondition.If("Idle")])
        .AddTransition("Drink", "Sit", exitTime: 1f);

    /// <summary>
    /// Sets the object inactive before adding the animator, so that controller and enabled are both
    /// in place when SetActive(true) brings it to life. With enabled false the animator stays idle,
    /// without a current state, until the test switches it on.
    /// </summary>
    private static Animator NewAnimator(AnimatorController controller, bool enabled = true)
    {
        var go = new GameObject("Customer");
        go.SetActive(false);
        var animator = go.AddComponent<Animator>();
        animator.controller = controller;
        animator.enabled = enabled;
        go.SetActive(true);
        return animator;
    }

    [Fact]
    public void A_trigger_fires_its_transition_once_and_is_consumed()
    {
        var animator = NewAnimator(Customer());
        animator.SetBool("Idle", false);
        animator.SetBool("Sit", true);
        _engine.Step(2);
        Assert.Equal("Sit", animator.currentStateName);

        // Counts entries into Drink, not frames spent there: the name read before the step must
        // differ from Drink. Sit stays true throughout, so the run ends in Sit. Were the trigger
        // left set, the any-state transition would pull the animator out of Sit into Drink again
        // and the count would pass 1.
        var entered = 0;
        animator.SetTrigger("Drink");
        for (var i = 0; i < 90; i++)
        {
            var before = animator.currentStateName;
            _engine.Step();
            if (before != "Drink" && animator.IsInState("Drink")) entered++;
        }
        Assert.Equal(1, entered);
        Assert.Equal("Sit", animator.currentStateName);
    }

    /// <summary>
    /// In the last row Idle and Walk are both true and Walk wins, because Customer adds the
    /// any-state transition to Walk ahead of the one to Idle. Reordering those calls changes the
    /// result.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, "Idle")]
    [InlineData(false, true, false, "Walk")]
    [InlineData(false, false, true, "Sit")]
    [InlineData(true, true, false, "Walk")]
    public void Bool_parameters_choose_the_state(bool idle, bool walk, bool sit, string expected)
    {
        var animator = NewAnimator(Customer());
        animator.SetBool("Idle", idle);
        animator.SetBool("Walk", walk);
        animator.SetBool("Sit", sit);
        _engine.Step(3);
        Assert.Equal(expected, animator.currentStateName);
    }

    [Fact]
    public void Enabling_plays_the_entry_state_with_parameters_back_at_their_defaults()
    {
        var animator = NewAnimator(Customer(), enabled: false);
        Assert.Null(animator.currentStateName);

        // No step follows before the check: enabling enters the entry state, the first one added,
        // at once.
        animator.enabled = true;
        Assert.Equal("Idle", animator.currentStateName);
        animator.SetBool("Idle", false);
        animator.SetBool("Walk", true);
        _engine.Step(2);
        Assert.Equal("Walk", animator.currentStateName);

        // Walk was true and Idle false before this toggle. Afterwards both are back at the values
        // declared in Customer, which is why a test must set parameters after enabling, not
        // before.
        animator.enabled = false;
        animator.enabled = true;
        Assert.Equal(("Idle", false, true), (animator.currentStateName, animator.GetBool("Walk"), animator.GetBool("Idle")));
    }

    [Fact]
    public void A_float_parameter_scales_a_state_and_time_scale_zero_freezes_it()
    {
        var animator = NewAnimator(Customer());
        animator.SetBool("Idle", false);
        animator.SetBool("Walk", true);
        animator.SetFloat("animspeed", 2f);
        _engine.Step(60);
        // 60 steps of 1/60 second at speed 2 give a state time of 2. Time spent in Idle does not
        // count, since the state time belongs to Walk alone.
        Assert.Equal(2f, animator.currentStateTime, 2);

        Time.timeScale = 0f;
        _engine.Step(30);
        Assert.Equal(2f, animator.currentStateTime, 2);
        // The time scale is a static setting, not part of this animator, so it goes back to 1
        // after the frozen steps.
        Time.timeScale = 1f;
    }

    [Fact]
    public void Clips_move_the_object_from_its_rest_pose_and_a_new_state_starts_from_rest()
    {
        var animator = NewAnimator(Customer());
        var rest = animator.transform.localPosition = new Vector3(3, 1, 0);
        // The animator was enabled while the object stood at the origin. Switching it off and on
        // makes it start over with the object at (3, 1, 0), the rest pose that the clip offsets
        // are then added to.
        animator.enabled = false;
        animator.enabled = true;
        animator.SetBool("Idle", false);
        animator.SetBool("Sit", true);
        // 30 steps are 0.5 second, twice the length of the Sit clip, so the clip has ended and its
        // full offset holds: Y is 1 - 0.5 = 0.5.
        _engine.Step(30);
        Assert.Equal(rest + new Vector3(0, -0.5f, 0), animator.transform.localPosition);

        animator.SetBool("Sit", false);
        animator.SetBool("Idle", true);
        _engine.Step(1);
        // One step into Idle the bob has hardly begun, so Y is close to the rest height of 1. Had
        // the new state started from the seated pose, Y would be near 0.5.
        Assert.InRange(animator.transform.localPosition.Y, 0.99f, 1.01f);
    }

    [Fact]
    public void A_press_moves_the_object_from_where_it_stood_when_pressed_and_pressing_allocates_nothing()
    {
        // A gadget at rest until its trigger: the press is the first clip to move the object itself.
        var controller = new AnimatorController("Piston").AddTrigger("Press")
            .AddState("Idle", null)
            .AddState("Press", ProceduralClips.MoveBy("Press", new Vector3(0, -0.3f, 0), 0.25f, andBack: true))
            .AddTransition("Idle", "Press", [AnimatorCondition.Trigger("Press")])
            .AddTransition("Press", "Idle", exitTime: 1f);
        // 40 pistons make four groups of ten: one to warm up and one for each of up to three
        // measured windows. No piston is pressed twice, so each window measures first presses,
        // where any lazy set-up for an animator would show.
        var pistons = new Animator[40];
        for (var i = 0; i < pistons.Length; i++) pistons[i] = NewAnimator(controller);
        _engine.Step(2);
        // Placed after they were enabled, as a level places what it builds.
        for (var i = 0; i < pistons.Length; i++) pistons[i].transform.localPosition = new Vector3(i, 2, 0);

        void PressEach(int from, int to)
        {
            for (var i = from; i < to; i++)
            {
                pistons[i].SetTrigger("Press");
                _engine.Step(25);
            }
        }
        // Warms up the code paths before measuring, so that compiling them and filling shared
        // caches is not charged to the first window.
        PressEach(0, 10);
        // A one-off of the runtime's own (code swapped for faster code) touches one window at most.
        var fewest = long.MaxValue;
        // Stops at the first window that allocates nothing. Otherwise the smallest figure of the
        // three is kept, so a steady cost per press still fails the test.
        for (var window = 1; window < 4 && fewest > 0; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            PressEach(window * 10, window * 10 + 10);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);
        // The X values differ for each piston, so this shows that the press began and ended at the
        // place given after enabling, not at the origin where the animator was enabled.
        for (var i = 0; i < 10; i++) Assert.Equal(new Vector3(i, 2, 0), pistons[i].transform.localPosition);
    }

    [Fact]
    public void Clips_can_move_a_named_part_and_hold_their_last_pose()
    {
        var gate = new GameObject("Gate");
        var door = new GameObject("Door").transform;
        door.SetParent(gate.transform, false);
        var animator = gate.AddComponent<Animator>();
        animator.controller = new AnimatorController("Gate")
            .AddTrigger("Open")
            .AddState("Shut", null)
            .AddState("Open", ProceduralClips.TurnBy("Open", new Vector3(0, 90, 0), 0.5f, part: "Door"))
            .AddTransition("Shut", "Open", [AnimatorCondition.Trigger("Open")]);
        // The animator was added to an active object before it had a controller, so it is switched
        // off and on to start again with the controller set.
        animator.enabled = false;
        animator.enabled = true;

        animator.SetTrigger("Open");
        // 60 steps are a full second for a half-second clip, so the door's 90 degrees are the held
        // last pose. The gate, which carries the animator, must not turn, as the clip names the
        // part Door.
        _engine.Step(60);
        Assert.Equal(90f, door.localEulerAngles.Y, 1);
        Assert.Equal(Quaternion.Identity, gate.transform.localRotation);
    }

    [Fact]
    public void Parameters_are_looked_up_by_name_and_type_and_mistakes_are_logged_once()
    {
        var animator = NewAnimator(Customer());
        Assert.True(animator.HasParameter("Drink", AnimatorParameterType.Trigger));
        Assert.False(animator.HasParameter("Disable", AnimatorParameterType.Trigger));
        Assert.False(animator.HasParameter("Walk", AnimatorParameterType.Trigger));

        var sink = new MemoryLogSink();
        Debug.AddSink(sink);
        try
        {
            // Three uses of the same unknown trigger give one warning, and setting the bool Walk
            // as a float gives another, hence 2 in total. The mistaken SetFloat must also leave
            // Walk false.
            for (var i = 0; i < 3; i++) animator.SetTrigger("Disable");
            animator.SetFloat("Walk", 1f);
            Assert.Equal(2, sink.Lines.Count(l => l.Level == LogLevel.Warning));
            Assert.False(animator.GetBool("Walk"));
        }
        finally { Debug.RemoveSink(sink); }
    }

    [Fact]
    public void A_clone_gets_its_own_parameters_and_state()
    {
        var original = NewAnimator(Customer());
        original.SetBool("Idle", false);
        original.SetBool("Walk", true);
        _engine.Step(2);

        // The copy shares the controller but not the parameter values: it starts from Idle's
        // default of true and so stays in Idle, while the original keeps walking.
        var clone = EngineObject.Instantiate(original.gameObject).GetComponent<Animator>()!;
        _engine.Step(2);
        Assert.Same(original.controller, clone.controller);
        Assert.Equal(("Walk", "Idle"), (original.currentStateName, clone.currentStateName));
    }

    [Theory]
    [InlineData("unknown state")]
    [InlineData("unknown parameter")]
    [InlineData("wrong test")]
    [InlineData("no condition")]
    public void Authoring_mistakes_fail_when_the_controller_is_built(string mistake)
    {
        var controller = new AnimatorController("Broken").AddBool("On").AddFloat("Speed").AddState("A", null);
        // Each arm breaks one rule: state B does not exist, Off is not declared, Speed is a float
        // tested as a bool, and the last transition has neither a condition nor an exit time.
        // Assert.Throws wants exactly ArgumentException, so a derived type such as
        // ArgumentNullException would fail.
        Assert.Throws<ArgumentException>(() => mistake switch
        {
            "unknown state" => controller.AddTransition("A", "B", [AnimatorCondition.If("On")]),
            "unknown parameter" => controller.AddTransition("A", "A", [AnimatorCondition.If("Off")]),
            "wrong test" => controller.AddTransition("A", "A", [AnimatorCondition.If("Speed")]),
            _ => controller.AddTransition("A", "A"),
        });
    }
}
