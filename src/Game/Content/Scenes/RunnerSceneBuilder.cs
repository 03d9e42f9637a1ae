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
/// The runner scene ("Game"): light, the run's manager with its effects, the player rig with its camera, the HUD
/// whose play button starts the run, and the level builder, which lays the track of the current
/// level before the first frame, and the bonus stage that follows the level's finish line.
/// </summary>
public static class RunnerSceneBuilder
{
    public static void Build(Scene scene)
    {
        NativeAds.NativeAdsPlacement.Place();
        RenderSettings.ambientLight = new Color(0.5f, 0.48f, 0.46f);
        RenderSettings.fogColor = GamePalette.Cream;
        RenderSettings.fogStartDistance = 30f;
        RenderSettings.fogEndDistance = 90f;
        var sun = new GameObject("Sun");
        sun.transform.eulerAngles = new Vector3(55f, -30f, 0f);
        sun.AddComponent<Light>().intensity = 0.75f;

        var run = new GameObject(nameof(GameManager)).AddComponent<GameManager>();
        run.generalGameData = DataAssets.General;
        run.gameObject.AddComponent<SceneManagement>();
        RunnerTemplates.PlaceEffects(run);

        var rig = EngineObject.Instantiate(Template(RunnerTemplates.PlayerRig));
        run.totalCupPointText = rig.GetComponent<Player>()!.playerPrice.GetComponentInChildren<WorldText>();
        // The level's finish line brings the stage to itself when the level builder lays it.
        Templates.Finish.FinishTemplates.PlaceBonusStage();
        RunnerHud.Build(run, out var levelLabel);
        CrossPromotionUi.CrossPromotionTemplates.Place();

        var level = new GameObject(nameof(LevelManager)).AddComponent<LevelManager>();
        level.levelPrefabData = Resources.Load<LevelPrefabData>(LevelPrefabData.ResourcePath) ?? new LevelPrefabData();
        level.roadMaterial = Template(RunnerTemplates.Road).GetComponent<MeshRenderer>()!.material;
        level.currentLevelText = levelLabel;
    }

    private static GameObject Template(string path) =>
        Resources.Load<GameObject>(path) ?? throw new InvalidOperationException($"no template \"{path}\"");
}
