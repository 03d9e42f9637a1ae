using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Engine.Tweening;
using Engine.UI;
using Platform.Sdk;

/// <summary>
/// The runner scene's interface: the HUD with the money and box counters and the buttons that
/// start the level or leave for the other scenes, and the win panel after every won level, with
/// the skin progress, the new-skin offer and the rewarded multiplier. Leaving the win panel
/// commits the level's money, saves, and loads the next runner level or the coffee shop.
/// </summary>
public sealed class UIManager : Behaviour
{
    private const float UnlockOfferDelay = 0.05f;
    private const float RewardedButtonDelay = 0.5f;
    private const float PlainButtonDelay = 2f;
    private const float SkinFillSeconds = 1f;
    private const float SkinFillLead = 0.25f;

    private static readonly Vector3 BuckPreview = new(500f, 0f, -10f);
    private static readonly Vector3 RecipePreview = new(600f, 0f, -10f);
    private static readonly Vector3 HandPreview = new(700f, 0f, -10f);

    private static readonly WorldSlot<UIManager?> _instance = new();

    public static UIManager? Instance
    {
        get => _instance.Value.IsAlive() ? _instance.Value : null;
        private set => _instance.Value = value;
    }

    public GameManager gameManager = null!;
    public ShopData shopData = null!;
    public BuckData buckData = null!;

    public GameObject winPanel = null!;
    public Button winBtnAds = null!;
    public Button winBtnNormal = null!;

    public Text PointsUI = null!;
    public Text BoxUI = null!;
    public Text PointsUI2 = null!;
    public Text BoxUI2 = null!;

    public Runner runner = null!;
    public Text getPoint = null!;
    public Image buckSkin = null!;
    public Text percentText = null!;

    /// <summary>The off markers of the sound and vibration switches.</summary>
    public GameObject audioBtn = null!;
    public GameObject vibrationBtn = null!;

    public GameObject Box1 = null!;
    public GameObject Box2 = null!;

    /// <summary>The coffee shop is open: the third level has been won.</summary>
    public bool outsceneFlag;

    public GameObject unlockBtn = null!;
    public GameObject coffeeBtn = null!;
    public Slider slider = null!;
    public Text CoffeeText = null!;

    public GameObject lockPanel = null!;
    public Button lockBtnAds = null!;
    public Button lockBtnNormal = null!;

    /// <summary>The skin preview's camera; the lock panel moves it to the offered kind's stage.</summary>
    public Camera? characterCamera;

    [RuntimeOnly] private GeneralGameData _data = null!;
    [RuntimeOnly] private bool _leaving;
    [RuntimeOnly] private int _shownPoints = int.MinValue;
    [RuntimeOnly] private int _shownBox = int.MinValue;

    private enum SkinKind { Buck, Recipes, Hand }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        gameManager = GameManager.Instance ?? gameManager;
        _data = gameManager.generalGameData;
        audioBtn.SetActive(SoundManager.Instance is not { audioFlag: 1 });
        vibrationBtn.SetActive(VibrationManager.Instance is not { vibrationFlag: 1 });
        if (_data.levelNum <= 0)
        {
            Box1.SetActive(false);
            Box2.SetActive(false);
        }
        if (_data.levelNum > 2)
        {
            outsceneFlag = true;
            unlockBtn.SetActive(false);
            coffeeBtn.SetActive(true);
        }
        ShowPoints();
    }

    protected override void Update() => ShowPoints();

    /// <summary>Redraws the counters; a number that has not changed is not written again.</summary>
    public void ShowPoints()
    {
        var points = gameManager.levelScore + gameManager.totalScore;
        if (points != _shownPoints)
        {
            _shownPoints = points;
            PointsUI.text = PointsUI2.text = Money(points);
        }
        var box = _data.box;
        if (box == _shownBox) return;
        _shownBox = box;
        BoxUI.text = BoxUI2.text = box.ToString(CultureInfo.InvariantCulture);
        slider.value = box / (float)NextScene.BoxesForCoffeeShop;
        CoffeeText.text = string.Format(CultureInfo.InvariantCulture, "{0} / 20", box);
    }

    public void StartGame()
    {
        PlayerController.Instance?.StartGame();
        GameAnalyticsSdk.NewProgressionEvent(ProgressionStatus.Start, string.Format(CultureInfo.InvariantCulture, "Level_{0}", _data.levelNum));
    }

    /// <summary>Opens the win panel; the level just won is already counted in the level number.</summary>
    public void ShowWinPanel() => StartCoroutine(WinPanelSequence());

    private IEnumerator WinPanelSequence()
    {
        winPanel.SetActive(true);
        getPoint.text = "+" + Money(gameManager.levelScore);
        ShowSkinProgress();
        yield return new WaitForSeconds(UnlockOfferDelay);
        OfferSkinsUnlockedNow();
        yield return new WaitForSeconds(RewardedButtonDelay);
        winBtnAds.gameObject.SetActive(true);
        yield return new WaitForSeconds(PlainButtonDelay);
        winBtnNormal.gameObject.SetActive(true);
    }

    private void ShowSkinProgress()
    {
        var cups = shopData.buckItemList;
        var (index, progress) = SkinProgress.Of(cups, _data.levelNum);
        percentText.text = string.Format(CultureInfo.InvariantCulture, "{0}%", MathF.Round(progress * 100f));
        if (index < cups.Count) SkinPicture.Show(buckSkin, cups[index].buckSprite, SkinArt.Of(buckData, global::SkinKind.Buck, index));
        buckSkin.fillAmount = progress - SkinFillLead;
        buckSkin.FillTo(progress, SkinFillSeconds);
    }

    // Every skin reached at this very level count is previewed in turn; the panel offers the last
    // one, which is the one left on the preview. One offer per click also matches the ad layer,
    // which keeps only the last rewarded request.
    private void OfferSkinsUnlockedNow()
    {
        (SkinKind kind, List<ShopItem> list, int index)? offer = null;
        foreach (var kind in (ReadOnlySpan<SkinKind>)[SkinKind.Buck, SkinKind.Recipes, SkinKind.Hand])
        {
            var list = ItemsOf(kind);
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i].lockLevel != _data.levelNum) continue;
                Preview(kind, i);
                offer = (kind, list, i);
            }
        }
        if (offer is not { } chosen) return;
        lockBtnAds.onClick.AddListener(() => OfferSkin(chosen.kind, chosen.list, chosen.index));
        lockBtnNormal.onClick.AddListener(LockPanelToWinPanel);
        StartCoroutine(LockPanelSequence());
    }

    private void Preview(SkinKind kind, int index)
    {
        var previous = CurrentIndex(kind);
        SetCurrentIndex(kind, index);
        RaiseSkinEvent(kind);
        SetCurrentIndex(kind, previous);
        if (characterCamera != null)
            characterCamera.transform.position = kind switch { SkinKind.Buck => BuckPreview, SkinKind.Recipes => RecipePreview, _ => HandPreview };
    }

    private IEnumerator LockPanelSequence()
    {
        lockPanel.SetActive(true);
        yield return new WaitForSeconds(RewardedButtonDelay);
        lockBtnAds.gameObject.SetActive(true);
        yield return new WaitForSeconds(PlainButtonDelay);
        lockBtnNormal.gameObject.SetActive(true);
    }

    private void OfferSkin(SkinKind kind, List<ShopItem> list, int index) =>
        AdsManager.Instance?.ShowReward(AdsRewardType.Unlock_Skin, () =>
        {
            if (!this.IsAlive()) return;
            foreach (var item in list)
                if (item.shopItemState == ShopItemState.Selected) item.shopItemState = ShopItemState.Use;
            list[index].shopItemState = ShopItemState.Selected;
            SetCurrentIndex(kind, index);
            LockPanelToWinPanel();
        }, false);

    public void LockPanelToWinPanel() => StartCoroutine(BackToWinPanel());

    private IEnumerator BackToWinPanel()
    {
        winBtnAds.gameObject.SetActive(false);
        winBtnNormal.gameObject.SetActive(false);
        yield return new WaitForSeconds(RewardedButtonDelay);
        winBtnAds.gameObject.SetActive(true);
        yield return new WaitForSeconds(PlainButtonDelay);
        winBtnNormal.gameObject.SetActive(true);
    }

    /// <summary>
    /// The rewarded multiplier. What is paid is fixed by the tap: the arrow stops where it was
    /// tapped, and the bonus is the one shown then, however late the advert's reward arrives. A
    /// reward arriving after the runner scene was left finds nothing to pay into and does nothing.
    /// </summary>
    public void Award()
    {
        runner.Stop();
        var bonus = runner.total_coin - runner.earn_coin;
        AdsManager.Instance?.ShowReward(AdsRewardType.Get_Money, () =>
        {
            if (!this.IsAlive() || _leaving) return;
            gameManager.totalScore += bonus;
            LoadNextLevel();
        }, false);
    }

    /// <summary>Leaves the win panel: commits the level, saves, and loads what comes next. Runs once per scene.</summary>
    public void LoadNextLevel()
    {
        if (_leaving) return;
        _leaving = true;
        AdsManager.Instance?.ShowInterstitial();
        Tweens.KillAll();
        gameManager.CheckData();
        gameManager.levelScore = 0;
        var save = SaveManager.instance;
        save?.saveData();
        save?.SaveGame();
        SceneManager.LoadScene(NextScene.AfterWin(_data.levelNum, _data.box, outsceneFlag));
    }

    public void LoadGame() => SwitchTo(NextScene.Runner);

    public void LoadShop() => SwitchTo(NextScene.Shop);

    /// <summary>The rewarded way into the coffee shop before enough boxes are earned.</summary>
    public void LoadOutScene() =>
        AdsManager.Instance?.ShowReward(AdsRewardType.Get_Money, () =>
        {
            if (!this.IsAlive() || _leaving) return;
            _data.box = NextScene.BoxesForCoffeeShop;
            SwitchTo(NextScene.CoffeeShop);
        }, false);

    public void NameCardSave() =>
        AdsManager.Instance?.ShowReward(AdsRewardType.Save_Name, () =>
        {
            if (this.IsAlive() && !_leaving) LoadGame();
        }, false);

    // Leaving by the HUD's buttons commits nothing: the current snapshot is written as it is.
    private void SwitchTo(int buildIndex)
    {
        if (_leaving) return;
        _leaving = true;
        SaveManager.instance?.SaveGame();
        SceneManager.LoadScene(buildIndex);
    }

    private List<ShopItem> ItemsOf(SkinKind kind) => kind switch
    {
        SkinKind.Buck => shopData.buckItemList,
        SkinKind.Recipes => shopData.recipesItemList,
        _ => shopData.handItemList,
    };

    private int CurrentIndex(SkinKind kind) => kind switch
    {
        SkinKind.Buck => buckData.curBuckIndex,
        SkinKind.Recipes => buckData.curRecipeIndex,
        _ => buckData.curHandIndex,
    };

    private void SetCurrentIndex(SkinKind kind, int index)
    {
        switch (kind)
        {
            case SkinKind.Buck: buckData.curBuckIndex = index; break;
            case SkinKind.Recipes: buckData.curRecipeIndex = index; break;
            default: buckData.curHandIndex = index; break;
        }
    }

    private static void RaiseSkinEvent(SkinKind kind)
    {
        switch (kind)
        {
            case SkinKind.Buck: EventHandle.CallUpdateBuckSkinEvent(); break;
            case SkinKind.Recipes: EventHandle.CallUpdateRecipesEvent(); break;
            default: EventHandle.CallUpdateHandEvent(); break;
        }
    }

    private static string Money(int amount) => amount.ToString("N0", CultureInfo.InvariantCulture);
}
