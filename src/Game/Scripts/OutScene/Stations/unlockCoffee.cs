/*
 * Start looks up the station's record by staffname and shows a paid station as already open.
 * Entering the trigger runs a one-second ring fill, which then starts ProcessConsume as a
 * repeating tick; leaving, running out of money or paying the last part cancels it. Each tick
 * moves money from the shop's data into the record, and the one that completes the price unlocks
 * the station.
 */
using System.Globalization;
using Assets.Scripts.Common;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// An unlock station: while the avatar stands still on it, the player's money drains into its station
/// record until the price is paid, and then what it unlocks appears. Paid-in money stays in the record.
/// </summary>
public sealed class unlockCoffee : Behaviour
{
    public const string CoffeeShopStation = "CoffeeShop";
    public const string FirstTableStation = "Table1";
    private const int Payment = 20;

    public GameObject? fill;
    public GameObject? unlockslot;
    public GameObject? staff;
    /// <summary>
    /// Key of the station's record, also compared with the two station constants to pick the extra
    /// steps after payment.
    /// </summary>
    public string staffname = "";
    public WorldText? moneyRate;
    public Item? current;
    public float consumeInterval = 0.05f;
    public GameObject? lockobject;
    public Money? moneymove;
    public bool stayIn;

    private Image? Ring => fill?.GetComponent<Image>();

    protected override void Start()
    {
        current = OutGameSceneManager.instance?.getStaff(staffname);
        if (current == null) Debug.LogWarning($"no station record named \"{staffname}\"; the station stays closed");
        else if (current.Unlock)
        {
            unlockslot?.SetActive(false);
            lockobject?.SetActive(false);
            staff?.SetActive(true);
        }
        updateUI();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.tag != Tags.IdlePlayer) return;
        stayIn = true;
        StartCoroutine(FillRing.Fill(Ring, () =>
        {
            Debug.Log("Start enter money");
            if (stayIn) Consume();
        }));
    }

    protected override void OnTriggerExit(Collider other)
    {
        stayIn = false;
        StopConsume();
        StartCoroutine(FillRing.Unfill(Ring));
        OutGameSceneManager.instance?.unlockTable?.SetActive(false);
    }

    public void Consume()
    {
        if (current is { Unlock: false }) InvokeRepeating(nameof(ProcessConsume), consumeInterval, consumeInterval);
    }

    public void StopConsume() => CancelInvoke(nameof(ProcessConsume));

    public void ProcessConsume()
    {
        // A finger on the screen (on the joystick, say) means the avatar is still walking.
        if (GameInput.pointer.pressed) return;
        if (current == null || OutGameSceneManager.instance is not { } shop) return;
        var data = shop.generalGameData;
        var rest = current.moneyNeed - current.moneyInput;
        var wallet = data.money;
        // Both limits are one above Payment so that a rest of exactly 20 falls to the last branch
        // and unlocks in the same tick. With a price of 50 and 100 in the wallet, two ticks pay 20
        // each, then the third pays the remaining 10 and leaves 50.
        if (rest >= Payment + 1 && wallet >= Payment + 1)
        {
            current.moneyInput += Payment;
            wallet -= Payment;
            FlyBill();
        }
        else if (wallet < rest)
        {
            // The wallet cannot cover the rest: with 15 left and 30 owed, all 15 go into the
            // record and a later visit owes 15.
            current.moneyInput += wallet;
            wallet = 0;
            if (staffname != CoffeeShopStation) shop.unlocktableUI(this);
            StopConsume();
        }
        else
        {
            current.moneyInput = current.moneyNeed;
            FlyBill();
            unlock();
            if (staffname == CoffeeShopStation)
            {
                shop.ingredientBox?.makeCoffee();
                shop.guideTwo();
            }
            if (staffname == FirstTableStation) shop.guideThree();
            wallet -= rest;
            StopConsume();
        }
        updateUI();
        // The tick works on a local copy of the money, so a change to data.money made by the calls
        // above would be overwritten here.
        data.money = wallet;
        shop.updateMoney();
    }

    public void unlock()
    {
        if (current != null) current.Unlock = true;
        unlockslot?.SetActive(false);
        staff?.SetActive(true);
        // The lock object is left active here so that its Animator can run, whereas Start hides it
        // outright for a station already unlocked.
        if (lockobject?.GetComponent<Animator>() is { } opening) opening.enabled = true;
    }

    public void updateUI()
    {
        if (moneyRate == null || current == null) return;
        moneyRate.text = string.Create(CultureInfo.InvariantCulture, $"{current.moneyInput}/{current.moneyNeed}");
    }

    private void FlyBill()
    {
        moneymove?.moneymove();
    }
}
