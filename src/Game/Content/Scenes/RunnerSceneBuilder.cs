using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scenes;
using Engine.UI;
using Game.Content.Assets;
using Game.Content.Hud;
using Game.Content.Templates.Runner;

namespace Game.Content.Scenes;

/// <summary>
/// The runner scene ("Game"): light, the run's manager, the player rig with its camera, the HUD
/// whose play button starts the run, and the level builder, which lays the track of the current
/// level before the first frame. Until the finish line exists the hand stops at the end of the road.
/// </summary>
public static class RunnerSceneBuilder
{
    public static void Build(Scene scene)
    {
        RenderSettings.ambientLight = new Color(0.5f, 0.48f, 0.46f);
        RenderSettings.fogColor = RunnerPalette.Background;
        RenderSettings.fogStartDistance = 30f;
        RenderSettings.fogEndDistance = 90f;
        var sun = new GameObject("Sun");
        sun.transform.eulerAngles = new Vector3(55f, -30f, 0f);
        sun.AddComponent<Light>().intensity = 0.75f;

        var run = new GameObject(nameof(GameManager)).AddComponent<GameManager>();
        run.generalGameData = DataAssets.General;
        run.gameObject.AddComponent<SceneManagement>();

        var rig = EngineObject.Instantiate(Template(RunnerTemplates.PlayerRig));
        run.totalCupPointText = rig.GetComponent<Player>()!.playerPrice.GetComponentInChildren<WorldText>();
        rig.AddComponent<StopAtRoadEnd>();
        RunnerHud.Build(run, out var levelLabel);

        var level = new GameObject(nameof(LevelManager)).AddComponent<LevelManager>();
        level.levelPrefabData = Resources.Load<LevelPrefabData>(LevelPrefabData.ResourcePath) ?? new LevelPrefabData();
        level.roadMaterial = Template(RunnerTemplates.Road).GetComponent<MeshRenderer>()!.material;
        level.currentLevelText = levelLabel;
    }

    private static GameObject Template(string path) =>
        Resources.Load<GameObject>(path) ?? throw new InvalidOperationException($"no template \"{path}\"");

    /// <summary>Stops the hand at the far end of the level's road; the finish line will take this over.</summary>
    private sealed class StopAtRoadEnd : Behaviour
    {
        private const float Margin = 4f;
        private float? _stopAt;

        protected override void FixedUpdate()
        {
            var runner = GetComponent<PlayerController>()!;
            if (runner.playerState != PlayerState.Move) return;
            _stopAt ??= RoadEnd() - Margin;
            if (transform.position.Z >= _stopAt) runner.playerState = PlayerState.Stop;
        }

        // The road is every collider named "road", laid by the level builder before the first frame.
        private static float RoadEnd()
        {
            var end = float.NegativeInfinity;
            foreach (var road in FindObjectsOfType<BoxCollider>())
            {
                if (!road.gameObject.name.Contains("road", StringComparison.Ordinal)) continue;
                var far = road.transform.TransformPoint(road.center + road.size * 0.5f);
                var near = road.transform.TransformPoint(road.center - road.size * 0.5f);
                end = MathF.Max(end, MathF.Max(far.Z, near.Z));
            }
            return end;
        }
    }
}
