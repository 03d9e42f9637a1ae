using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Support;

namespace Game.Tests.Levels;

/// <summary>
/// A headless runner scene of its own: level files written to a temporary content folder, small
/// templates by number (a box collider for 1, a sphere collider for 2, a shortcut machine for 80 and 71), a run
/// manager holding the level count, and the level builder.
/// </summary>
public sealed class LevelFixture : IDisposable
{
    public const string Box = "Fixture/Box";
    public const string Ball = "Fixture/Ball";
    public const string Machine = "Fixture/Machine";

    private readonly string _folder = Directory.CreateTempSubdirectory("brewline-levels-").FullName;
    private HeadlessHost? _host;

    public LevelFixture() => Debug.AddSink(Log);

    public MemoryLogSink Log { get; } = new();
    public HeadlessHost Host => _host ?? throw new InvalidOperationException("no level was built");
    public GeneralGameData Data { get; } = new();
    public LevelManager Manager { get; private set; } = null!;
    public Material Road { get; } = new("Road");

    public LevelPrefabData Presets { get; } = new()
    {
        generatePresetList =
        [
            new GeneratePreset { id = 1, prefab = Box },
            new GeneratePreset { id = 2, prefab = Ball },
            new GeneratePreset { id = 80, prefab = Machine },
            new GeneratePreset { id = 71, prefab = Machine },
        ],
    };

    /// <summary>Writes a level file under levels/ and adds it to the level list.</summary>
    public void AddLevel(string name, string json)
    {
        Directory.CreateDirectory(Path.Combine(_folder, "content", "levels"));
        File.WriteAllText(Path.Combine(_folder, "content", "levels", name + ".json"), json);
        Presets.levelJsonList.Add("levels/" + name);
    }

    /// <summary>Builds the scene for a level count and runs its first frame.</summary>
    public LevelManager Build(int levelNum = 0, Action<LevelManager>? configure = null)
    {
        Data.levelNum = levelNum;
        _host?.Dispose();
        _host = new HeadlessHost(new HostOptions
        {
            DataFolder = Path.Combine(_folder, "data"),
            ContentFolder = Path.Combine(_folder, "content"),
            Install = world =>
            {
                world.Templates.Register(Box, () => new GameObject("box").AddComponent<BoxCollider>().gameObject);
                world.Templates.Register(Ball, () => new GameObject("ball").AddComponent<SphereCollider>().gameObject);
                world.Templates.Register(Machine, ShortCutMachine);
                world.SceneCatalog.Add(0, "Runner", _ =>
                {
                    new GameObject("Game manager").AddComponent<GameManager>().generalGameData = Data;
                    Manager = new GameObject("Level").AddComponent<LevelManager>();
                    Manager.levelPrefabData = Presets;
                    Manager.roadMaterial = Road;
                    configure?.Invoke(Manager);
                });
            },
        });
        _host.Boot();
        _host.Step();
        return Manager;
    }

    /// <summary>A bare shortcut machine: its end point and the two ends of its conveyor.</summary>
    private static GameObject ShortCutMachine()
    {
        var machine = new GameObject("machine");
        var trigger = machine.AddComponent<ShortCutMachineTrigger>();
        trigger.startWayPoint = new GameObject("start").transform;
        trigger.startWayPoint.SetParent(machine.transform, false);
        trigger.endPoint = new GameObject("end");
        trigger.endPoint.transform.SetParent(machine.transform, false);
        trigger.endWayPoint = trigger.endPoint.transform;
        trigger.midWayPrefab = new GameObject("piece");
        return machine;
    }

    /// <summary>The objects the level builder made, in the order it made them.</summary>
    public IReadOnlyList<GameObject> Built() =>
        Engine.Scenes.SceneManager.GetActiveScene().GetRootGameObjects().Where(r => r.name.Contains('_')).ToList();

    public IReadOnlyList<string> Errors =>
        Log.Lines.Where(l => l.Level == LogLevel.Error && !CrossPromotionLines.IsFromModule(l.Message)).Select(l => l.Message).ToList();

    public static string Entry(int id, float z, string scale = "{\"x\":0,\"y\":0,\"z\":0}", string extra = "") =>
        $"{{\"PrefabID\":{id},\"Position\":{{\"x\":0,\"y\":0,\"z\":{z}}},\"Rotation\":{{\"x\":0,\"y\":0,\"z\":0,\"w\":1}},\"Scale\":{scale}{extra}}}";

    public void Dispose()
    {
        _host?.Dispose();
        Debug.RemoveSink(Log);
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
