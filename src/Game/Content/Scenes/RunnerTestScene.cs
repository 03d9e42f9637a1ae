using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scenes;
using Game.Content.Assets;
using Game.Content.Templates.Gadgets;
using Game.Content.Templates.Runner;

namespace Game.Content.Scenes;

/// <summary>
/// A developer track built in code: a straight road, rows of loose cups and each gadget once, on
/// which the hand starts by itself so the runner can be watched before level files exist.
/// </summary>
public static class RunnerTestScene
{
    public const int BuildIndex = 103;
    public const string Name = "runner-test";
    public const int RoadPieces = 16;
    public static float RoadEnd => RoadPieces * RoadTemplate.Length;

    private readonly record struct Placement(float x, float z, Func<GameObject> make);

    /// <summary>Loose cups, front to back of the track; the hand runs straight, so the first rows sit on its line.</summary>
    private static readonly Vector2[] Cups =
    [
        new(0f, 4f), new(0.3f, 6.5f), new(-0.3f, 9f), new(0f, 11.5f), new(0.4f, 14f), new(0f, 16.5f),
        new(-2.5f, 40f), new(2.5f, 46f), new(0f, 60f), new(0f, 62.5f), new(-1f, 80f), new(1f, 95f), new(0f, 110f),
    ];

    /// <summary>Each gadget of the track once, in running order.</summary>
    private static readonly Placement[] Gadgets =
    [
        new(0f, 20f, () => Spawn(GadgetTemplates.CoffeeGate)),
        new(0f, 24f, () => Spawn(GadgetTemplates.MilkGate)),
        new(0f, 28f, () => Spawn(GadgetTemplates.FoamGate)),
        new(0f, 32f, () => Spawn(GadgetTemplates.LidGate)),
        new(0f, 36f, () => Spawn(GadgetTemplates.SleeveGateLeft)),
        new(0f, 52f, () => Spawn(GadgetTemplates.DoorGate)),
        new(0f, 56f, () => Spawn(GadgetTemplates.Obstacle)),
        new(0f, 70f, () => Spawn(GadgetTemplates.Trap)),
        new(0f, 88f, () => Spawn(GadgetTemplates.CatchHand)),
        new(0f, 100f, () => Spawn(GadgetTemplates.Hole)),
        new(0f, 104f, () => Spawn(GadgetTemplates.FallGap)),
        new(0f, 116f, () =>
        {
            var machine = Spawn(GadgetTemplates.ShortCutMachine);
            machine.GetComponent<ShortCutMachineTrigger>()!.init(11.5f);
            return machine;
        }),
        new(0f, 132f, Templates.Finish.FinishTemplates.PlaceWithBonusStage),
        new(0f, 140f, () => Spawn(GadgetTemplates.SellZone)),
    ];

    public static void Build(Scene scene)
    {
        RenderSettings.ambientLight = new Color(0.5f, 0.48f, 0.46f);
        RenderSettings.fogColor = GamePalette.Cream;
        RenderSettings.fogStartDistance = 30f;
        RenderSettings.fogEndDistance = 90f;
        var sun = new GameObject("Sun");
        sun.transform.eulerAngles = new Vector3(55f, -30f, 0f);
        sun.AddComponent<Light>().intensity = 0.75f;

        var sound = new GameObject(nameof(SoundManager));
        sound.AddComponent<AudioSource>();
        sound.AddComponent<SoundManager>().audioClips = GameSounds.Entries();
        new GameObject(nameof(VibrationManager)).AddComponent<VibrationManager>();

        var run = new GameObject("Game manager").AddComponent<GameManager>();
        run.generalGameData = DataAssets.General;
        RunnerTemplates.PlaceEffects(run);

        for (var i = -1; i < RoadPieces; i++)
            Place(Spawn(RunnerTemplates.Road), 0f, i * RoadTemplate.Length);
        foreach (var at in Cups) Place(Spawn(RunnerTemplates.Cup), at.X, at.Y);
        foreach (var gadget in Gadgets) Place(gadget.make(), gadget.x, gadget.z);

        var rig = Spawn(RunnerTemplates.PlayerRig);
        run.totalCupPointText = rig.GetComponent<Player>()!.playerPrice.GetComponentInChildren<WorldText>();
        rig.AddComponent<TestRunDirector>();
    }

    private static GameObject Spawn(string template) =>
        EngineObject.Instantiate(Resources.Load<GameObject>(template) ?? throw new InvalidOperationException($"no template \"{template}\""));

    /// <summary>Moves a placed object along the road; its template's own offset (a height, say) stays.</summary>
    private static void Place(GameObject placed, float x, float z) => placed.transform.position += new Vector3(x, 0f, z);

    /// <summary>Starts the hand shortly after the track appears and stops it at the end of the road.</summary>
    private sealed class TestRunDirector : Behaviour
    {
        protected override void Start() => Invoke(nameof(Go), 0.3f);

        private void Go() => GetComponent<PlayerController>()!.StartGame();

        protected override void FixedUpdate()
        {
            var runner = GetComponent<PlayerController>()!;
            if (runner.playerState == PlayerState.Move && transform.position.Z >= RoadEnd - 4f) runner.playerState = PlayerState.Stop;
        }
    }
}
