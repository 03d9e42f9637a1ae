/*
 * These tests press the play button or the icon of one game's cell and check what follows: a link
 * opened on the simulated phone, a click report sent to the backend, or a reward panel. The
 * outcome depends on whether the game is installed, whether it is recommended, and whether its
 * gift was already claimed today. Cell opens the list panel and finds the game by its shown name,
 * so phone settings that matter are changed before it is called. Links and reports are read from
 * recorded calls, as totals for the test.
 */
using CrossPromotion.Archive;
using CrossPromotion.UI;
using Engine.Core;
using Sandbox.CrossPromotion;

using CpUIManager = CrossPromotion.UI.UIManager;

namespace Game.Tests.PromotedGames;

public sealed class PlayButtonTests : IDisposable
{
    private readonly PromotionFixture _promotion = new();

    public void Dispose() => _promotion.Dispose();

    /// <summary>
    /// Bean Runner has a web address and that wins; Foam Party has none, so its store link is made
    /// from its package name.
    /// </summary>
    [Theory]
    [InlineData("Bean Runner", "https://example.com/beanrunner")]
    [InlineData("Foam Party", "market://details?id=com.example.foamparty")]
    public void A_game_that_is_not_installed_opens_its_web_address_or_else_its_store_page(string game, string opened)
    {
        // The setting is switched off so that opening the store link does not install the game,
        // which would bring up the reward panel ruled out below.
        _promotion.Phone.Settings.urls.installFromStoreLinks = false;
        var cell = Cell(game);

        cell.gamePlayButton!.onClick.Invoke();
        _promotion.WaitForNetwork(() => Opened().Length == 1 && Clicks() == 1, "the link and the click report");

        Assert.Equal([opened], Opened());
        Assert.False(CpUIManager.Instance.IsPanelOpen(UIPanelName.GetRewardPanel));
    }

    [Fact]
    public void An_installed_recommended_game_opens_the_reward_panel_once_a_day()
    {
        var cell = Cell("Milk Stack");

        cell.gamePlayButton!.onClick.Invoke();
        _promotion.WaitForNetwork(() => CpUIManager.Instance.IsPanelOpen(UIPanelName.GetRewardPanel) && Clicks() == 1, "the reward panel");

        var reward = EngineObject.FindObjectOfType<GetRewardPanel>()!;
        // Milk Stack is the game the seed data treats as installed, which is why the press leads
        // to a reward and to no link.
        Assert.Equal(GameSeed.InstalledGame, reward.gamePkgName);
        Assert.True(reward.showRewardRecieveButton);
        // The gift counts as given today once the game has it, not when its panel opens.
        Assert.False(ArchiveManager.Instance.IsGameAlreadyPromotion(GameSeed.InstalledGame));
        Assert.Empty(Opened());

        // As the runner does: a host takes the rewards.
        global::CrossPromotion.Core.CrossPromotionCore.Instance.OnGetReward += _ => { };
        reward.GetReward();
        // The panel goes away once the claim is through, so its end is the signal that the archive
        // can be checked.
        _promotion.WaitForNetwork(() => !reward.IsAlive(), "the claim");
        Assert.True(ArchiveManager.Instance.IsGameAlreadyPromotion(GameSeed.InstalledGame));
        cell.gamePlayButton.onClick.Invoke();
        // The second press is still reported although it earns nothing. Waiting for that report
        // proves the press was handled before the panel's absence is checked.
        _promotion.WaitForNetwork(() => Clicks() == 2, "the second click report");
        _promotion.LetRequestsLand();
        Assert.False(CpUIManager.Instance.IsPanelOpen(UIPanelName.GetRewardPanel));
        Assert.Same(cell.alreadyPromotionIcon, cell.giftIcon!.sprite);
    }

    [Fact]
    public void A_game_installed_from_its_store_page_during_the_watch_pays_even_after_its_list_was_closed()
    {
        var cell = Cell("Foam Party");
        // The panel is looked up through the cell while the list is still open, as it is closed
        // further down.
        var panel = cell.GetComponentInParent<BaseShowPanel>()!;

        cell.gamePlayButton!.onClick.Invoke();
        _promotion.WaitForNetwork(() => Opened().Length == 1, "the store page");
        // The list closes only after the link has opened, so the watch for the install has begun
        // and must outlive the cell that started it.
        panel.CloseUIItem();
        // This gives the watch 1.5 seconds of scene time to notice the install and open the reward
        // panel.
        _promotion.Host.StepSeconds(1.5f);

        Assert.True(CpUIManager.Instance.IsPanelOpen(UIPanelName.GetRewardPanel));
        Assert.Equal("com.example.foamparty", EngineObject.FindObjectOfType<GetRewardPanel>()!.gamePkgName);
    }

    [Theory]
    [InlineData("Bean Runner", true)]
    [InlineData("Cup Tower", false)]
    public void The_icon_of_a_recommended_game_previews_its_rewards_without_the_claim_button(string game, bool previews)
    {
        var cell = Cell(game);

        cell.iconMainButton!.onClick.Invoke();

        // There is no wait here, so the preview has to open during the press itself, without a
        // network answer.
        var reward = EngineObject.FindObjectOfType<GetRewardPanel>();
        Assert.Equal(previews, reward.IsAlive());
        if (previews) Assert.False(reward!.showRewardRecieveButton);
    }

    /// <summary>
    /// Single throws when no cell or more than one carries the name, so a change in the seeded
    /// games fails here and not in a later check. Icons may still be loading when the cell is
    /// returned.
    /// </summary>
    private GameItem Cell(string game)
    {
        var panel = _promotion.Open<ListAppPanel>(UIPanelName.ListAppPanel);
        _promotion.WaitForNetwork(() => panel.AppGameItems.Count == 4, "the list");
        return panel.AppGameItems.Select(c => c.GetComponent<GameItem>()!).Single(c => c.gameName!.text == game);
    }

    /// <summary>
    /// The addresses come in the order they were opened; a call without an address counts as an
    /// empty string, so it still shows up in the comparison.
    /// </summary>
    private string[] Opened() => _promotion.Phone.Calls.Find("UrlOpener.Open").Select(c => c.Args[0] ?? "").ToArray();

    private int Clicks() => _promotion.RequestsTo("report/gameClick").Count;
}
