/*
 * Runs the gift panel against a promotion fixture, from opening it through a claim or a plain
 * close to its end. A claim first hands the rewards to the OnGetReward subscribers; the backend
 * report and the archive's mark come after that, so a test can hold the chain up with a scripted
 * delay or break it with a throwing handler. Requests and the panel's end move on with the frames
 * a test steps, which is why StepUntil or Step stands between most taps and their checks.
 */
using CrossPromotion.Archive;
using CrossPromotion.UI;
using Engine.Core;
using Sandbox.CrossPromotion;

namespace Game.Tests.CrossPromotion;

public sealed class RewardPanelTests
{
    private const string Gift = "com.example.beanrunner";

    [Fact]
    public async Task A_claim_pays_once_while_its_report_runs_marks_the_game_after_the_hand_over_and_closes()
    {
        await using var f = await PromotionFixture.StartAsync(money: 100);
        // Holds the report open for a second, so the panel is still there after the tap and its
        // disabled buttons can be seen.
        f.Backend.Script("report/giftGet", new ScriptedFault(FaultKind.Delay, Delay: TimeSpan.FromSeconds(1)));
        var panel = f.OpenRewardPanel(Gift);
        Assert.Equal(2, panel.rewardItemDisplayRoot!.childCount);

        f.Tap(panel.getRewardButton!);
        Assert.False(panel.getRewardButton!.interactable || panel.closeButton!.interactable);
        // A tap on the disabled close button must not cut the claim short.
        f.Tap(panel.closeButton!);
        f.StepUntil(() => !panel.IsAlive(), "the panel closing after its report");

        // The shipped gift: 200 coins and 100 cash.
        Assert.Equal(400, f.Data.money);
        // With 100 at the start, one payout gives 400 and a second would give 700; one report
        // request completes the proof.
        Assert.Single(f.Backend.Requests, r => r.Path == "report/giftGet");
        Assert.True(ArchiveManager.Instance.IsGameAlreadyPromotion(Gift));
        Assert.DoesNotContain(f.Ui.displayPanelList, p => p.IsAlive());
    }

    [Fact]
    public async Task A_failing_handler_leaves_the_panel_open_the_game_unmarked_and_the_claim_open_to_retry()
    {
        await using var f = await PromotionFixture.StartAsync();
        var panel = f.OpenRewardPanel(Gift);
        // Throws during the hand-over, before the report and the mark, so neither may show up
        // below.
        f.Core.OnGetReward += _ => throw new InvalidOperationException("host broke");

        f.Tap(panel.getRewardButton!);

        Assert.True(panel.IsAlive());
        Assert.True(panel.getRewardButton!.interactable);
        Assert.False(ArchiveManager.Instance.IsGameAlreadyPromotion(Gift));
        Assert.DoesNotContain(f.Backend.Requests, r => r.Path == "report/giftGet");
    }

    [Fact]
    public async Task A_preview_hands_nothing_over_and_a_claim_without_a_configuration_hands_over_an_empty_list()
    {
        await using var f = await PromotionFixture.StartAsync(money: 100);
        var preview = f.OpenRewardPanel(Gift);
        // The flag is cleared before InitUIFunction, so the panel is set up without its claim
        // button.
        preview.showRewardRecieveButton = false;
        preview.InitUIFunction(false);
        f.Tap(preview.closeButton!);
        Assert.False(preview.IsAlive());
        Assert.Equal(100, f.Data.money);

        // Starts as null to tell a handler that was never called from one that was handed an empty
        // list.
        List<RewardItemConfig>? handed = null;
        f.Core.OnGetReward += rewards => handed = rewards;
        // Claimed before the panel's first frame has loaded its configuration.
        var early = (GetRewardPanel)f.Ui.OpenPanel(UIPanelName.GetRewardPanel, false)!;
        early.GetReward();
        f.Game.Step(2);

        Assert.NotNull(handed);
        Assert.Empty(handed);
        Assert.Equal(100, f.Data.money);
        Assert.False(early.IsAlive());
    }

    [Fact]
    public async Task An_installed_game_opens_its_gift_and_counts_as_rewarded_only_once_it_is_claimed()
    {
        await using var f = await PromotionFixture.StartAsync();
        // The list is opened and the game played inside frames, not from the test body: their network work
        // then resumes on the frame loop, not on a pool thread that would build cells and the gift beside
        // the stepping frames.
        UIItem? list = null;
        World.Current.MainThread.Post(_ => list = f.Ui.OpenPanel(UIPanelName.ListAppPanel, false), null);
        GameItem? cell = null;
        // The condition also stores the cell it finds. The list is null until the posted callback
        // has run, and its cells come later still, so both are looked up again on each try.
        f.StepUntil(() => list != null && (cell = list.GetComponentsInChildren<GameItem>().FirstOrDefault(c => c.gameInfo?.gamePkgName == GameSeed.InstalledGame)) != null,
            "the installed game's cell");

        var play = cell!.gamePlayButton!;
        World.Current.MainThread.Post(_ => play.onClick.Invoke(), null);
        GetRewardPanel? gift = null;
        f.StepUntil(() => (gift = Engine.Core.EngineObject.FindObjectOfType<GetRewardPanel>()) != null, "the gift of the installed game");
        f.Game.Step(2);
        Assert.Equal(GameSeed.InstalledGame, gift!.gamePkgName);
        // Opening the gift alone must leave the game unmarked, or an unclaimed gift would count as
        // paid.
        Assert.False(ArchiveManager.Instance.IsGameAlreadyPromotion(GameSeed.InstalledGame));

        f.Tap(gift.getRewardButton!);
        f.StepUntil(() => !gift.IsAlive(), "the claim");

        Assert.True(ArchiveManager.Instance.IsGameAlreadyPromotion(GameSeed.InstalledGame));
    }
}
