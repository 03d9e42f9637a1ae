/*
 * Checks the input field, filled image, slider, toggle and joystick by acting on them as a player
 * would and reading back their state and events. Each test makes its own UiScene, builds a widget
 * under the root, connects its parts by hand and then sets values or sends pointer and key input.
 * Widgets are centred on a 1080 by 1920 canvas, which is why taps aim at (540, 960) or at an
 * offset from it. Listeners collect the reported values in lists, so the tests check the number
 * and order of events as well as the final state.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public sealed class WidgetTests
{
    /// <summary>
    /// Builds a 600 by 100 field with separate text and placeholder children, then runs a frame so
    /// that it is ready for input. A limit of 0 does not restrict typing.
    /// </summary>
    private static InputField Field(UiScene ui, int limit = 0)
    {
        var rect = UiScene.Rect("Email", ui.Root, new Vector2(600, 100));
        UiScene.With<Image>(rect);
        var textRect = UiScene.Rect("Text", rect, new Vector2(580, 90));
        var placeholderRect = UiScene.Rect("Placeholder", rect, new Vector2(580, 90));
        var placeholder = UiScene.With<Text>(placeholderRect);
        placeholder.text = "Enter your email";
        var field = UiScene.With<InputField>(rect);
        field.textComponent = UiScene.With<Text>(textRect);
        field.placeholder = placeholder;
        field.characterLimit = limit;
        ui.Step();
        return field;
    }

    [Fact]
    public void Typing_editing_and_pasting_each_report_the_new_text()
    {
        using var ui = new UiScene();
        var field = Field(ui);
        var changes = new List<string>();
        var ended = new List<string>();
        field.onValueChanged.AddListener(changes.Add);
        field.onEndEdit.AddListener(ended.Add);

        ui.Tap(new Vector2(540, 960));
        Assert.True(field.isFocused);
        // Both pieces are typed before the next frame and come out as one change, "abc".
        ui.Events.TypeText("ab");
        ui.Events.TypeText("c");
        ui.Step();
        ui.Events.PressKey(UiKey.Backspace);
        ui.Events.PressKey(UiKey.Left);
        ui.Step();
        // The caret stands between "a" and "b" after the Left key. The paste drops the line break
        // and leaves the caret behind "Y", so Delete then removes the "b".
        field.Paste("X\nY");
        ui.Events.PressKey(UiKey.Delete);
        ui.Step();

        // Four edits, four reports: moving the caret with Left changes no text and adds no entry.
        Assert.Equal(["abc", "ab", "aXYb", "aXY"], changes);
        Assert.Equal("aXY", field.textComponent!.text);
        Assert.False(field.placeholder!.enabled);

        ui.Tap(new Vector2(100, 100));   // a press elsewhere ends the edit
        Assert.False(field.isFocused);
        Assert.Equal(["aXY"], ended);
        // Without focus the field ignores typed text.
        ui.Events.TypeText("zzz");
        ui.Step();
        Assert.Equal("aXY", field.text);
    }

    [Fact]
    public void A_press_on_the_text_puts_the_caret_between_the_characters_under_it()
    {
        using var ui = new UiScene();
        var field = Field(ui);
        field.text = "abcdef";
        ui.Step();
        var text = field.textComponent!;
        var glyph = text.GetLayout().glyphs[3];                  // the "d"
        var world = text.rectTransform.worldRect;
        // Aims a quarter of the way into the glyph, nearer its left edge, so the caret lands
        // before the "d" at index 3 and not after it at 4. Glyph y is measured down from the top
        // of the text, hence the subtraction from yMax.
        ui.Tap(new Vector2(world.xMin + glyph.x + glyph.advance * 0.25f, world.yMax - glyph.y - 10));
        Assert.True(field.isFocused);
        Assert.Equal(3, field.caretPosition);
        ui.Events.TypeText("-");
        ui.Step();
        Assert.Equal("abc-def", field.text);
    }

    [Fact]
    public void The_field_keeps_to_its_limit_and_shows_the_placeholder_when_empty()
    {
        using var ui = new UiScene();
        var field = Field(ui, limit: 5);
        Assert.True(field.placeholder!.enabled);
        field.ActivateInputField();
        // Nine characters are sent in one go; the first five are kept and the rest dropped.
        ui.Events.TypeText("123456789");
        ui.Step();
        Assert.Equal("12345", field.text);

        field.text = "";
        // No frame runs between clearing the text and this check, so the setter itself must bring
        // the placeholder back.
        Assert.True(field.placeholder.enabled);
        // Backspace on an empty field must do nothing.
        ui.Events.PressKey(UiKey.Backspace);
        ui.Step();
        Assert.Equal("", field.text);
    }

    [Fact]
    public void Backspace_removes_a_whole_character_outside_the_basic_plane()
    {
        using var ui = new UiScene();
        var field = Field(ui);
        field.ActivateInputField();
        // The emoji at the end takes two UTF-16 units while the characters before it take one
        // each. Deleting a single unit would leave half a surrogate pair behind.
        ui.Events.TypeText("咖啡☕😀");
        ui.Step();
        ui.Events.PressKey(UiKey.Backspace);
        ui.Step();
        Assert.Equal("咖啡☕", field.text);
    }

    /// <summary>
    /// NaN has its own row because every ordered comparison with it is false, so a clamp made only
    /// of comparisons would let it through.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.25f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amounts_are_kept_between_0_and_1(float given, float kept)
    {
        using var ui = new UiScene();
        var image = UiScene.With<Image>(UiScene.Rect("Fill", ui.Root, new Vector2(200, 40)));
        image.type = Image.Type.Filled;
        image.fillAmount = given;
        Assert.Equal(kept, image.fillAmount);
        Assert.Equal(kept, image.GetLinearFill().width, 5);

        image.fillMethod = Image.FillMethod.Vertical;
        image.fillOrigin = 1;
        // Vertical with origin 1 fills from the top: an amount of 0.25 gives a rect that starts at
        // 0.75 and is 0.25 high.
        Assert.Equal(new Rect(0, 1 - kept, 1, kept), image.GetLinearFill());
    }

    [Fact]
    public void A_slider_clamps_its_value_and_moves_its_fill()
    {
        using var ui = new UiScene();
        var rect = UiScene.Rect("Boxes", ui.Root, new Vector2(400, 40));
        UiScene.With<Image>(rect);   // the track catches the pointer
        var fillArea = UiScene.Rect("Fill Area", rect, Vector2.Zero);
        // The area stretches over the whole 400-unit track, so a value of 0.25 makes the fill 100
        // wide.
        fillArea.anchorMin = Vector2.Zero;
        fillArea.anchorMax = Vector2.One;
        var fill = UiScene.Rect("Fill", fillArea, Vector2.Zero);
        var slider = UiScene.With<Slider>(rect);
        slider.fillRect = fill;
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);

        // 1.25 is over the top of the range, so both the stored value and the reported one are 1.
        slider.value = 25 / 20f;
        Assert.Equal(1f, slider.value);
        slider.value = 0.25f;
        ui.Step();
        Assert.Equal(100, fill.rect.width, 3);

        // The track runs from x 340 to 740, so 640 is 300 of 400 units along, or 0.75.
        ui.Tap(new Vector2(540 + 100, 960));   // three quarters along
        Assert.Equal(0.75f, slider.value, 3);
        // Values set in code and by pointer are both reported. Rounding absorbs the float error of
        // the pointer position.
        Assert.Equal([1f, 0.25f, 0.75f], seen.Select(v => MathF.Round(v, 3)));
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_mark()
    {
        using var ui = new UiScene();
        var rect = UiScene.Rect("Sound", ui.Root, new Vector2(100, 100));
        UiScene.With<Image>(rect);
        var mark = UiScene.With<Image>(UiScene.Rect("Check", rect, new Vector2(60, 60)));
        var toggle = UiScene.With<Toggle>(rect);
        toggle.graphic = mark;
        var states = new List<bool>();
        toggle.onValueChanged.AddListener(states.Add);
        ui.Step();

        // The toggle starts out on, so the first click turns it off.
        ui.Tap(new Vector2(540, 960));
        Assert.False(toggle.isOn);
        Assert.False(mark.enabled);
        // The silent setter still updates the mark but adds nothing to the recorded states.
        toggle.SetIsOnWithoutNotify(true);
        Assert.True(mark.enabled);
        Assert.Equal([false], states);
    }

    [Fact]
    public void The_joystick_writes_the_input_layers_value_and_centres_on_release()
    {
        using var ui = new UiScene();
        var pad = UiScene.Rect("Joystick", ui.Root, new Vector2(300, 300));
        UiScene.With<Image>(pad);
        var handle = UiScene.Rect("Handle", pad, new Vector2(100, 100));
        var stick = UiScene.With<Joystick>(pad);
        stick.handle = handle;
        ui.Step();

        ui.Input.SetPointer(new Vector2(540, 960), true);
        ui.Step();
        // The pad's half width is 150, so an offset of 300 is cut to the rim: the value becomes 1
        // and the handle stops at 150.
        ui.Input.SetPointer(new Vector2(540 + 300, 960), true);   // far past the rim: full right
        ui.Step();
        Assert.Equal(new Vector2(1, 0), GameInput.joystick);
        Assert.Equal(new Vector2(150, 0), handle.anchoredPosition);

        // The release happens outside the pad and must still reset the stick, because the drag
        // began on it.
        ui.Input.SetPointer(new Vector2(540 + 300, 960), false);
        ui.Step();
        Assert.Equal(Vector2.Zero, GameInput.joystick);
        Assert.Equal(0f, stick.Horizontal);
    }
}
