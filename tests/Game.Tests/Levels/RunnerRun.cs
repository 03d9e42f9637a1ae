using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Physics;
using Game.Content;
using Game.Content.Assets;
using Game.Tests.Support;

namespace Game.Tests.Levels;

/// <summary>The whole game started straight in the runner scene at a chosen level count, on the headless host.</summary>
public sealed class RunnerRun : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brewline-runner-").FullName;

    public RunnerRun(int levelNum)
    {
        Debug.AddSink(Log);
        Host = new HeadlessHost(new HostOptions { DataFolder = _folder, Install = GameContent.Install, StartScene = GameContent.RunnerScene });
        Host.Boot();
        // The scene is built and awake; the level builder reads the count before its first frame.
        DataAssets.General.levelNum = levelNum;
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public MemoryLogSink Log { get; } = new();
    public LevelManager Level => LevelManager.Instance ?? throw new InvalidOperationException("no level builder");

    public IReadOnlyList<string> Problems => Log.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Message)
        // The stand-in analytics service has no key on a developer machine; that warning is expected.
        .Where(m => !m.StartsWith("game analytics: no game key", StringComparison.Ordinal) && !CrossPromotionLines.IsFromModule(m))
        // The native-ads module writes its start-up and its page timers at error level on purpose.
        .Where(m => !NativeAdsStartLines.Any(line => m.StartsWith(line, StringComparison.Ordinal))).ToList();

    private static readonly string[] NativeAdsStartLines = ["OrbaltLogError:Regiseter ", "AwaitAward", "getMainShowMoreMoney"];

    /// <summary>Taps the HUD's play button, as a player starts the level.</summary>
    public void Play()
    {
        Host.Step(); // the HUD is laid out once a frame has drawn it
        var play = Hud.HudFixture.ButtonNamed(UIManager.Instance!.gameObject, "Play");
        Host.World.System<InputSystem>().Source = new ScriptedInput().Tap(((Engine.UI.RectTransform)play.transform).worldRect.center);
        Host.Step(3);
    }

    /// <summary>The objects the level file made, one per entry.</summary>
    public IReadOnlyList<GameObject> Built() =>
        Engine.Scenes.SceneManager.GetActiveScene().GetRootGameObjects().Where(r => char.IsDigit(r.name[0])).ToList();

    public void Dispose()
    {
        Host.Dispose();
        Debug.RemoveSink(Log);
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>The world-space box of a box collider.</summary>
    public static (Vector3 Min, Vector3 Max) WorldBox(BoxCollider box)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (var corner = 0; corner < 8; corner++)
        {
            var local = box.center + box.size * 0.5f * new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
            var world = box.transform.TransformPoint(local);
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
        }
        return (min, max);
    }
}

/// <summary>
/// A finger on the screen that keeps pressing and drags the hand towards the x the line gives for
/// where the runner is: the line is a list of (z, x) points, each x held until the next point's z.
/// </summary>
public sealed class SteeringLine(IReadOnlyList<Vector2> points) : IInputSource
{
    private const float MaxDragPerFrame = 40f;
    private Vector2 _finger = new(540f, 1500f);

    public void Poll(InputSystem input)
    {
        if (PlayerController.Instance is not { } runner)
        {
            input.SetPointer(_finger, false);
            return;
        }
        var target = TargetAt(runner.transform.position.Z);
        var drag = (target - runner.touchPosX) / (runner.controlSpeed * Engine.Timing.Time.fixedDeltaTime);
        _finger.X += Math.Clamp(drag, -MaxDragPerFrame, MaxDragPerFrame);
        input.SetPointer(_finger, true);
    }

    private float TargetAt(float z)
    {
        var x = points[0].Y;
        foreach (var point in points)
            if (z >= point.X) x = point.Y;
        return x;
    }
}
