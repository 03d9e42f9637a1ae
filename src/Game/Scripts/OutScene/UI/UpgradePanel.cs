/*
 * Sells speed and capacity levels and keeps the panel's texts and buttons in step with the
 * player's money. updateUI turns the current levels into stored prices and texts; enableUI then
 * compares those prices with the money and greys what cannot be bought, so after a level change it
 * has to run second. A purchase, paid or by advert, raises the level and goes through Bought,
 * which refreshes the panel in that order and passes the shop to the subclass's Apply.
 */
using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// An upgrade panel selling speed and capacity levels for money or a rewarded advert. The two panels
/// differ only in the levels they sell and how a new level is applied.
/// </summary>
public abstract class UpgradePanel : Behaviour
{
    /// <summary>A level above this is at its maximum.</summary>
    public const int TopPurchasableLevel = 4;

    private static readonly Color Greyed = new(0.5f, 0.5f, 0.5f, 1f);

    public Text? capacity, speed;
    public Text? capMoney, speedMoney;
    public Button? speedBtn, capacityBtn;
    public Button? speedBtnAds, capacityBtnAds;
    public int capNum, speedCoeff;
    public int capMoneyNeed, speedMoneyNeed;

    protected abstract int SpeedLevel { get; set; }
    protected abstract int CapacityLevel { get; set; }

    /// <summary>Hands the new levels to the avatar or the staff.</summary>
    protected abstract void Apply(OutGameSceneManager shop);

    protected static GeneralGameData? Data => OutGameSceneManager.instance?.generalGameData;

    protected override void Start()
    {
        updateUI();
        enableUI();
    }

    protected override void OnEnable() => enableUI();

    // Shown again later, the paid buttons are judged afresh against the money of that moment.
    protected override void OnDisable()
    {
        Restore(capacityBtn);
        Restore(speedBtn);
    }

    public void updateUI()
    {
        if (Data == null) return;
        capNum = CapacityLevel;
        speedCoeff = SpeedLevel;
        SetText(capacity, "Current Capacity : " + Decimal(capNum));
        SetText(speed, "Current Speed : " + Decimal(speedCoeff));
        // Prices follow from the level now held: capacity 1 costs 200 to raise and capacity 4
        // costs 500, while speed 1 costs 300.
        capMoneyNeed = 100 * capNum + 100;
        speedMoneyNeed = 100 * speedCoeff + 200;
        SetText(capMoney, Decimal(capMoneyNeed));
        SetText(speedMoney, Decimal(speedMoneyNeed));
    }

    /// <summary>
    /// Buttons are only greyed here; OnDisable turns the paid ones back on. Money equal to the
    /// price still buys. The maximum checks replace the number updateUI wrote with "MAX": level 4
    /// can still be raised, level 5 cannot.
    /// </summary>
    public void enableUI()
    {
        if (Data is not { } data) return;
        if (data.money < capMoneyNeed) Grey(capacityBtn);
        if (data.money < speedMoneyNeed) Grey(speedBtn);
        if (SpeedLevel > TopPurchasableLevel) AtMaximum(speedBtn, speedBtnAds, speedMoney);
        if (CapacityLevel > TopPurchasableLevel) AtMaximum(capacityBtn, capacityBtnAds, capMoney);
    }

    public void onclickSpeedUp()
    {
        if (Data is not { } data) return;
        // Taken before Bought, which recomputes the price for the new level. Affordability is
        // settled earlier, when enableUI switches the button off.
        data.money -= speedMoneyNeed;
        SpeedLevel += 1;
        Bought();
    }

    public void onclickCapUp()
    {
        if (Data is not { } data) return;
        data.money -= capMoneyNeed;
        CapacityLevel += 1;
        Bought();
    }

    /// <summary>
    /// The level rises inside the reward callback and costs no money, yet the next price still
    /// grows: speed 1 to 2 moves it from 300 to 400, so with 350 money the paid button goes grey.
    /// </summary>
    public void onclickSpeedUpADS() => OutGameSceneManager.ShowReward(AdsRewardType.Get_Upgrade, () =>
    {
        SpeedLevel += 1;
        Bought();
    });

    public void onclickCapUpADS() => OutGameSceneManager.ShowReward(AdsRewardType.Get_Upgrade, () =>
    {
        CapacityLevel += 1;
        Bought();
    });

    private void Bought()
    {
        updateUI();
        enableUI();
        if (OutGameSceneManager.instance is not { } shop) return;
        shop.updateMoney();
        Apply(shop);
    }

    private static void AtMaximum(Button? paid, Button? rewarded, Text? price)
    {
        Grey(paid);
        Grey(rewarded);
        SetText(price, "MAX");
        SetText(rewarded?.GetComponentInChildren<Text>(), "MAX");
    }

    private static void Grey(Button? button) => Switch(button, false, Greyed);

    private static void Restore(Button? button) => Switch(button, true, Color.white);

    private static void Switch(Button? button, bool on, Color colour)
    {
        if (button == null) return;
        button.interactable = on;
        if (button.targetGraphic != null) button.targetGraphic.color = colour;
    }

    private static void SetText(Text? label, string content)
    {
        if (label != null) label.text = content;
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
