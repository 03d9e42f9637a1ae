/*
 * Feeds the InputSystem of a fresh engine world, either from a ScriptedInput source or through
 * SetPointer and SetKey, and reads the outcome from the static GameInput. Pointer and key input
 * becomes visible only after the next Step, so those tests set, step and then assert. Edges such
 * as began and key-down last one frame, so they are gathered frame by frame instead of being
 * checked at the end. xUnit makes a new instance of the class for each case, which gives each its
 * own engine.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Tests.Support;

namespace Engine.Tests.Input;

public sealed class InputTests : IDisposable
{
    private readonly EngineFixture _engine = new();
    private InputSystem System => _engine.World.System<InputSystem>();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_scripted_drag_reaches_behaviours_frame_by_frame_with_edges_seen_once()
    {
        var reader = new GameObject("Reader").AddComponent<PointerReader>();
        System.Source = new ScriptedInput()
            .Wait(2)
            .Press(new Vector2(100, 500))
            .DragTo(new Vector2(400, 500), 10)
            .Release();

        // The 2 waiting and 12 pressed frames leave room within 20 steps for the release to be
        // seen too.
        _engine.Step(20);
        Assert.Equal(1, reader.Began);
        Assert.Equal(1, reader.Ended);
        // The pointer travels from x 100 to 400, so the deltas sum to 300; a delta counted on the
        // landing frame would spoil the total.
        Assert.Equal(300f, reader.DraggedX, 3);
        Assert.Equal(12, reader.PressedFrames); // the press, the drag's own one-frame press and its 10 moves
        Assert.False(GameInput.pointer.pressed);
    }

    [Theory]
    [InlineData(1080, 1f)]
    [InlineData(540, 2f)]
    [InlineData(2160, 0.5f)]
    public void Reference_values_are_scaled_to_a_screen_1080_pixels_wide(int screenWidth, float scale)
    {
        System.ScreenWidth = screenWidth;
        // The first step only lands the pointer, which gives no delta; the second position
        // supplies the movement of 10.
        System.SetPointer(new Vector2(100, 50), true);
        _engine.Step();
        System.SetPointer(new Vector2(110, 50), true);
        _engine.Step();

        var pointer = GameInput.pointer;
        Assert.Equal(new Vector2(10, 0), pointer.delta);
        // The scale is 1080 divided by the screen width: at 540 wide, 10 pixels read as 20
        // reference units and x 110 as 220.
        Assert.Equal(new Vector2(10 * scale, 0), pointer.referenceDelta);
        Assert.Equal(new Vector2(110, 50) * scale, pointer.referencePosition);
    }

    [Fact]
    public void The_pointer_has_no_movement_while_lifted_or_on_the_frame_it_lands()
    {
        System.SetPointer(new Vector2(10, 10), false);
        _engine.Step();
        System.SetPointer(new Vector2(60, 10), false);
        _engine.Step();
        Assert.Equal(Vector2.Zero, GameInput.pointer.delta);

        // Landing 140 pixels away from the last lifted position must not read as a drag of 140.
        System.SetPointer(new Vector2(200, 10), true);
        _engine.Step();
        Assert.True(GameInput.pointer.began);
        Assert.Equal(Vector2.Zero, GameInput.pointer.delta);
    }

    /// <summary>
    /// Arrows and letters feed the same two axes, and opposite keys cancel: LeftArrow gives -1 and
    /// D gives 1, so together they read 0.
    /// </summary>
    [Theory]
    [InlineData(new Key[0], 0f, 0f)]
    [InlineData(new[] { Key.RightArrow }, 1f, 0f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.LeftArrow, Key.D }, 0f, 0f)]
    [InlineData(new[] { Key.W, Key.RightArrow }, 1f, 1f)]
    [InlineData(new[] { Key.DownArrow }, 0f, -1f)]
    public void Keyboard_axes_are_raw_minus_one_zero_or_one(Key[] held, float horizontal, float vertical)
    {
        foreach (var key in held) System.SetKey(key, true);
        _engine.Step();
        Assert.Equal((horizontal, vertical), (GameInput.GetAxisRaw("Horizontal"), GameInput.GetAxisRaw("Vertical")));
    }

    [Fact]
    public void Key_down_and_up_hold_for_exactly_one_frame()
    {
        System.Source = new ScriptedInput().HoldKey(Key.Space, 3);
        var seen = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            _engine.Step();
            seen.Add($"{(GameInput.GetKeyDown(Key.Space) ? "down" : "")}{(GameInput.GetKey(Key.Space) ? "held" : "")}{(GameInput.GetKeyUp(Key.Space) ? "up" : "")}");
        }
        // The first frame is both down and held, while the release frame shows up alone because
        // the key no longer reads as held.
        Assert.Equal(["downheld", "held", "held", "up", ""], seen);
    }

    [Fact]
    public void An_unknown_axis_reads_zero_and_is_logged_once()
    {
        var sink = new MemoryLogSink();
        Debug.AddSink(sink);
        try
        {
            Assert.Equal(0f, GameInput.GetAxisRaw("Jump"));
            Assert.Equal(0f, GameInput.GetAxisRaw("Jump"));
            // Two reads but a single line: the second read still returns 0 without logging again.
            Assert.Single(sink.Lines, l => l.Message.Contains("\"Jump\""));
        }
        finally { Debug.RemoveSink(sink); }
    }

    [Fact]
    public void The_joystick_keeps_the_value_its_widget_wrote()
    {
        GameInput.joystick = new Vector2(0.5f, -1f);
        // Stepping several frames would expose an input system that cleared or resampled the
        // joystick on each one.
        _engine.Step(3);
        Assert.Equal(new Vector2(0.5f, -1f), GameInput.joystick);
    }

    /// <summary>
    /// Counts once per Update, so an edge that lasted two frames would be counted twice.
    /// </summary>
    private sealed class PointerReader : Behaviour
    {
        public int Began, Ended, PressedFrames;
        public float DraggedX;

        protected override void Update()
        {
            var pointer = GameInput.pointer;
            if (pointer.began) Began++;
            if (pointer.ended) Ended++;
            if (pointer.pressed) PressedFrames++;
            DraggedX += pointer.delta.X;
        }
    }
}
