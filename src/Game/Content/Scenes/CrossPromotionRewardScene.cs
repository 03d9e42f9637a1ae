using CrossPromotion.Core;
using CrossPromotion.Network;
using CrossPromotion.UI;
using Engine.Core;
using Engine.Scenes;
using Engine.Timing;
using CpUIManager = CrossPromotion.UI.UIManager;

namespace Game.Content.Scenes;

/// <summary>
/// A developer start for the install gift: it restores the save, loads the runner, and once the
/// cross-promotion module has started there opens the reward panel for the backend's first game
/// with a gift, so its claim can be tried and seen on the money counter.
/// </summary>
public static class CrossPromotionRewardScene
{
    public const int BuildIndex = 115;
    public const string Name = "cp-reward";

    public static void Build(Scene scene)
    {
        BootSceneBuilder.PlaceSaveManager();
        var opener = new GameObject("Reward Panel Opener");
        EngineObject.DontDestroyOnLoad(opener);
        opener.AddComponent<RewardPanelOpener>();
    }

    /// <summary>Waits for the runner and the module's start-up, opens the panel once, then goes.</summary>
    private sealed class RewardPanelOpener : Behaviour
    {
        protected override void Start()
        {
            SceneManager.LoadScene(GameContent.RunnerScene);
            FrameTask.StartOnFrameLoop(OpenWhenReady);
        }

        private async Task OpenWhenReady()
        {
            while (GameManager.Instance == null || !CrossPromotionCore.Instance.IsStartUpDone) await FrameTask.NextFrame();
            var games = await HttpHandler.Instance.GetCurrentDisplayAppList(CrossPromotionShowType.FLOAT);
            var panel = (GetRewardPanel?)CpUIManager.Instance.OpenPanel(UIPanelName.GetRewardPanel, false);
            if (panel != null) panel.gamePkgName = games.Find(game => game.recommendStatus)?.gamePkgName;
            Destroy(gameObject);
        }
    }
}
