using Engine.Core;

namespace App;

/// <summary>
/// The --autoplay developer aid: plays a number of levels by itself through the input layer, takes
/// the rewarded multiplier on the first win panel and the plain button after, then quits. It joins
/// the world as a system so that its player outlives every scene load.
/// </summary>
public sealed class Autoplay : EngineSystem
{
    private bool _started;

    public int Levels { get; private set; }
    public int LevelsWon { get; internal set; }

    /// <summary>Set when a step never came about; the run then quits at once.</summary>
    public bool Failed { get; internal set; }

    public static Autoplay Install(World world, int levels)
    {
        var autoplay = world.System<Autoplay>();
        autoplay.Levels = levels;
        return autoplay;
    }

    /// <summary>The host options with the autoplay installed after the game's own content, or unchanged without --autoplay.</summary>
    public static Engine.Hosting.HostOptions With(Engine.Hosting.HostOptions options, CommandLine command, Action<Autoplay> started)
    {
        if (command.Autoplay is not { } levels) return options;
        var install = options.Install;
        return options with
        {
            Install = world =>
            {
                install?.Invoke(world);
                started(Install(world, levels));
            },
        };
    }

    // The player is made in the first frame, once the boot scene is there to hold it.
    public override void BeginFrame()
    {
        if (_started) return;
        _started = true;
        var player = new GameObject("Autoplay");
        EngineObject.DontDestroyOnLoad(player);
        player.AddComponent<AutoplayPlayer>().autoplay = this;
    }
}
