/*
 * Creates an engine fixture, sets its screen size, builds a canvas with a scaler and exposes the
 * systems UI tests work with. Tests hang widgets under Root with Rect and With, then act on them
 * through Tap, Drag or the exposed systems. Tap and Drag run a frame after each pointer change, so
 * press, move and release arrive in separate frames. The scene owns its fixture and disposes it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Tests.Support;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless world with one screen-space canvas of the reference size (scale 1), and helpers to build and poke UI.</summary>
public sealed class UiScene : IDisposable
{
    public UiScene(float width = 1080, float height = 1920)
    {
        Fixture = new EngineFixture();
        Ui = Fixture.World.System<UiSystem>();
        Fixture.World.System<RenderingSystem>().SetScreenSize((int)width, (int)height);
        var canvasObject = GameObject.Create<RectTransform>("Canvas");
        Canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        Root = Canvas.rectTransform;
        Events = EventSystem.current;
        Input = Fixture.World.System<InputSystem>();
        Fixture.Step();
    }

    public EngineFixture Fixture { get; }
    public UiSystem Ui { get; }
    public EventSystem Events { get; }
    public InputSystem Input { get; }
    public Canvas Canvas { get; }
    public RectTransform Root { get; }

    public static RectTransform Rect(string name, Transform parent, Vector2 size, Vector2? anchoredPosition = null)
    {
        var rect = (RectTransform)GameObject.Create<RectTransform>(name).transform;
        rect.SetParent(parent, false);
        rect.sizeDelta = size;
        // With no position given, a rect under the root is centred on the canvas, which is (540,
        // 960) at the default size.
        rect.anchoredPosition = anchoredPosition ?? Vector2.Zero;
        return rect;
    }

    public static T With<T>(RectTransform rect) where T : Component, new() => rect.gameObject.AddComponent<T>();

    public void Step(int frames = 1) => Fixture.Step(frames);

    /// <summary>Press and release at a point, a frame each.</summary>
    public void Tap(Vector2 at)
    {
        Input.SetPointer(at, true);
        Step();
        Input.SetPointer(at, false);
        Step();
    }

    /// <summary>Press at one point, move to another over several frames, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Input.SetPointer(from, true);
        Step();
        for (var i = 1; i <= steps; i++)
        {
            // With 5 steps the fractions are 0.2, 0.4 up to 1, so the pointer reaches the target
            // before the release. The cast keeps the division from being integer division, which
            // would give 0 until the last step.
            Input.SetPointer(Vector2.Lerp(from, to, i / (float)steps), true);
            Step();
        }
        Input.SetPointer(to, false);
        Step();
    }

    public void Dispose() => Fixture.Dispose();
}
