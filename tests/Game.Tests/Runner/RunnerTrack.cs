using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Haptics;
using Engine.Physics;
using Engine.Resources;
using Engine.Storage;
using Engine.Timing;
using Game.Content.Assets;
using Game.Content.Templates.Runner;
using Game.Tests.Support;

namespace Game.Tests.Runner;

/// <summary>
/// A runner scene on the headless host: the run's manager, the sound and vibration managers (both
/// on), and the player rig at the origin, standing until a test starts it. One fixed step per frame.
/// </summary>
public sealed class RunnerTrack : IDisposable
{
    private readonly GameFixture _game = new();

    public RunnerTrack()
    {
        _game.Start(world =>
        {
            RunnerTemplates.Register(world);
            world.SceneCatalog.Add(0, "Track", _ => Build());
        });
        Time.fixedDeltaTime = 1f / 60f;
        _game.Step();
    }

    public GameFixture Game => _game;
    public GameManager Run => GameManager.Instance!;
    public PlayerController Runner => PlayerController.Instance!;
    public Player Player => Runner.player;
    public List<Drink> Stack => Player.stackList;

    /// <summary>Where the bottom cup of the stack stands.</summary>
    public Vector3 StackOrigin => Player.playerStack.transform.position;

    public IReadOnlyList<PlayedSound> Sounds => ((RecordingAudioDevice)World.Current.System<AudioSystem>().Device).Played;
    public int Vibrations => ((RecordingHapticDevice)World.Current.System<HapticsSystem>().Device).Frames.Count;

    private static void Build()
    {
        var sound = new GameObject(nameof(SoundManager));
        sound.AddComponent<AudioSource>();
        sound.AddComponent<SoundManager>().audioClips = GameSounds.Entries();
        PreferenceStore.SetInt(VibrationManager.FlagKey, 1);
        new GameObject(nameof(VibrationManager)).AddComponent<VibrationManager>();
        new GameObject("Run").AddComponent<GameManager>().generalGameData = new GeneralGameData();
        EngineObject.Instantiate(Resources.Load<GameObject>(RunnerTemplates.PlayerRig)!);
    }

    public void Step(int frames = 1) => _game.Step(frames);

    public Drink SpawnCup(Vector3 at)
    {
        var cup = EngineObject.Instantiate(Resources.Load<GameObject>(RunnerTemplates.Cup)!);
        cup.transform.position = at;
        return cup.GetComponent<Drink>()!;
    }

    /// <summary>A cup set down and through its first frame, so it knows its value and the run.</summary>
    public Drink PlaceCup(Vector3 at)
    {
        var cup = SpawnCup(at);
        Step();
        return cup;
    }

    /// <summary>Collects cups one by one, each set down just touching the top of the stack.</summary>
    public Drink[] CollectCups(int count)
    {
        var cups = new Drink[count];
        for (var i = 0; i < count; i++)
        {
            var touching = Stack.Count == 0 ? StackOrigin : Stack[^1].transform.position + new Vector3(0f, 0f, 0.9f);
            cups[i] = SpawnCup(touching);
            Step(2);
        }
        return cups;
    }

    /// <summary>A bare trigger with a tag, set down over a point.</summary>
    public GameObject Volume(string tag, Vector3 at, Vector3? size = null)
    {
        var volume = new GameObject(tag) { tag = tag };
        volume.transform.position = at;
        var trigger = volume.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = size ?? new Vector3(0.4f, 2f, 0.4f);
        return volume;
    }

    public void Dispose() => _game.Dispose();
}
