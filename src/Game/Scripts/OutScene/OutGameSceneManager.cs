/*
 * Awake registers one manager per world, both for direct use and as the ICoffeeShop that the boxes
 * and staff reach through CoffeeShopLink. Start then turns the two data assets into what the scene
 * shows: tutorial or normal play, labels, decorations, and the speeds and capacities of avatar and
 * staff. During play, other objects change the assets and call back here to redraw or unlock.
 * backtoMainGame ends the visit by saving and loading the runner scene. Both assets must be
 * assigned before Start, which reads them unchecked.
 */
using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The coffee shop's manager: start-up, the money and box labels, the tutorial, decorations, the
/// upgrade levels applied to the avatar and the staff, the rewarded tip and name card, and the way back
/// to the runner. The data assets change in memory here and are written only when the player leaves.
/// </summary>
public sealed partial class OutGameSceneManager : Behaviour, ICoffeeShop
{
    public const int TipReward = 500;

    private static readonly WorldSlot<OutGameSceneManager?> _instance = new();

    /// <summary>The live manager; one destroyed with an earlier coffee-shop scene counts as absent.</summary>
    public static OutGameSceneManager? instance => _instance.Value.IsAlive() ? _instance.Value : null;

    public GeneralGameData generalGameData { get; set; } = null!;
    public ItemUnlockInfo itemUnlockInfo { get; set; } = null!;
    public IngredientBox? ingredientBox;
    public Text? money, box, levelnum;
    public GameObject? done;
    public GameObject? unlockTable;
    public GameObject? tipBox;
    public GameObject? characterUpgrade;
    public GameObject[] plant = [], lamp = [], picture = [];
    public GameObject? cardSave;
    public GameObject? plantTimeLine, lampTimeLine, pictureTimeLine;
    public GameObject[] guidelist = [];
    public GameObject? coffeeShopArrow, tableArrow;
    public GameObject? UITutorial;
    public Transform? coffeeTable;
    public GameObject? arrow;
    public unlockCoffee? unlockCoffee;

    protected override void Awake()
    {
        // A second manager removes itself before registering, so the instance and CoffeeShopLink
        // keep pointing at the first.
        if (instance != null)
        {
            Destroy(gameObject);
            return;
        }
        _instance.Value = this;
        CoffeeShopLink.manager = this;
    }

    protected override void Start()
    {
        // Station 0 must exist, since an empty array would throw here. The tutorial comes before
        // updateMoney below because it may raise the balance that the label shows.
        if (!itemUnlockInfo.item[0].Unlock) beginnerguide();
        if (itemUnlockInfo.item[0].Unlock)
        {
            tipBox?.SetActive(true);
            characterUpgrade?.SetActive(true);
        }
        // levelNum counts from 0, so a player with no wins sees level 1.
        if (levelnum != null) levelnum.text = Decimal(generalGameData.levelNum + 1);
        decorateUnlock();
        updateMoney();
        upgrade();
        upgradeEmployee();
        if (itemUnlockInfo.guide) done?.SetActive(true);
        if (AdsManager.Instance is { } ads) ads.ShowForceInterstitial();
        else Debug.LogWarning("no ads manager runs; the coffee shop's forced-advert countdown does not start");
    }

    public void updateMoney()
    {
        if (money != null) money.text = Decimal(generalGameData.money);
        if (box != null) box.text = Decimal(generalGameData.box);
    }

    public void upgrade()
    {
        // Each upgrade level adds 2 to a base speed of 6: level 0 gives 6, level 3 gives 12.
        PlayerMovement.setSpeed(generalGameData.playerSpeed * 2 + 6);
        PlayerCarryCoffee.maxcoffeehold = generalGameData.playerCap;
    }

    public void upgradeEmployee()
    {
        // The capacity is stored whether or not staff exist, while the speed below only reaches an
        // agent already registered. Staff gain 1 per level, so level 3 gives 9.
        EmployeeController.maxcoffeehold = generalGameData.employeeCap;
        EmployeeController.setSpeed(generalGameData.employeeSpeed + 6);
    }

    public Item? getStaff(string name)
    {
        // The first station with this name wins, and an unknown name gives null.
        foreach (var item in itemUnlockInfo.item)
            if (item.name == name) return item;
        return null;
    }

    public void unlocktableUI(unlockCoffee station)
    {
        unlockTable?.SetActive(true);
        unlockCoffee = station;
    }

    /// <summary>Bound to the unlock-table panel, which only informs.</summary>
    public void unlockTableAds() { }

    public void decorateUnlockByProgress()
    {
        // The count is matched exactly, so each reveal plays on the call that sees 10, 20 or 30
        // and not at 11. The method therefore has to run after every single increment; going from
        // 9 to 11 between calls would skip the plants. The flags let decorateUnlock show the set
        // directly at the next start.
        switch (generalGameData.coffeeProgress)
        {
            case 10:
                plantTimeLine?.SetActive(true);
                itemUnlockInfo.plant = true;
                break;
            case 20:
                lampTimeLine?.SetActive(true);
                itemUnlockInfo.lamp = true;
                break;
            case 30:
                pictureTimeLine?.SetActive(true);
                itemUnlockInfo.picture = true;
                break;
        }
    }

    /// <summary>
    /// The money is added inside the reward callback, so nothing is paid unless the advert flow
    /// runs it; with no ads manager the request only logs a warning.
    /// </summary>
    public void tipreward() => ShowReward(AdsRewardType.Get_Money, () =>
    {
        generalGameData.money += TipReward;
        updateMoney();
    });

    public void nameCard() => ShowReward(AdsRewardType.Save_Name, saveNameCard);

    /// <summary>Keeps the name card and shows it in the shop.</summary>
    public void saveNameCard()
    {
        itemUnlockInfo.nameCard = true;
        cardSave?.SetActive(true);
    }

    public void backtoMainGame()
    {
        // Stops running tweens, such as boxes flying into the machine, before their scene is
        // replaced.
        Tweens.KillAll();
        // Boxes not yet turned into coffee are dropped.
        generalGameData.box = 0;
        // Saving has to follow the reset of the box count, or the unused boxes would still be in
        // the data being saved.
        if (SaveManager.instance is { } save) save.saveData();
        else Debug.LogWarning("no save manager runs; leaving the coffee shop writes no save file");
        Debug.Log("backtoMainGame");
        AdsManager.Instance?.ShowInterstitial();
        SceneManager.LoadScene(GameScene);
    }

    private const string GameScene = "Game";

    /// <summary>Rewarded adverts from the coffee shop always use a ticket.</summary>
    public static void ShowReward(AdsRewardType type, Action reward)
    {
        if (AdsManager.Instance is { } ads) ads.ShowReward(type, reward, true);
        else Debug.LogWarning($"no ads manager runs; the rewarded advert {type} cannot show");
    }

    private void decorateUnlock()
    {
        Show(plant, itemUnlockInfo.plant);
        Show(lamp, itemUnlockInfo.lamp);
        Show(picture, itemUnlockInfo.picture);
        if (itemUnlockInfo.nameCard) cardSave?.SetActive(true);
    }

    private static void Show(GameObject[] objects, bool shown)
    {
        // This can only switch objects on: with a false flag, an object already active in the
        // scene stays active.
        foreach (var shownObject in objects) shownObject.SetActive(shown || shownObject.activeSelf);
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
