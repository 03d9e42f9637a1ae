using System.Globalization;
using System.Numerics;
using Assets.Scripts.Common;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;

/// <summary>
/// A customer table: two customers come in, order coffees together, are served by the avatar, drink
/// one coffee a second and leave a money pile that the avatar picks up, after which the next pair comes.
/// </summary>
public sealed class TableController : Behaviour
{
    private const int CoffeeSlots = 4;
    private const float SecondLayerHeight = 2.4f;
    private const float ServeSeconds = 0.3f;
    private const int MoneyPerOrder = 25;
    private const int LargestOrder = 8;
    private const int GrowChancePercent = 25;
    private const int BillsPerPickUp = 5;

    /// <summary>The two seats.</summary>
    public AIController? controlOne, controlTwo;
    /// <summary>The pick-up effect.</summary>
    public Money? money;
    /// <summary>The four base slots on the table.</summary>
    public Transform[] coffeePos = [];
    public List<GameObject> coffeelist = [];
    public Transform? parentRef;
    /// <summary>Coffees in the current order.</summary>
    public int OrderQuqntity;
    /// <summary>Customers are on their way, seated, or their money waits.</summary>
    public bool isWorking;
    /// <summary>The order bubble is open.</summary>
    public bool ordering;
    /// <summary>No order to open.</summary>
    public bool isstart;
    /// <summary>No money waiting.</summary>
    public bool moneycollect;
    public GameObject? coffeePrefab;
    /// <summary>The money pile a finished order leaves.</summary>
    public GameObject? CoffeeMoney;
    /// <summary>The order bubble and its text.</summary>
    public GameObject? OrderBall;
    public WorldText? OrderText;
    /// <summary>Bills flown in the current pick-up.</summary>
    public int repeattime;

    [RuntimeOnly] private bool _serving;

    protected override void Start()
    {
        isstart = true;
        moneycollect = true;
    }

    protected override void Update()
    {
        if (!isWorking && !Leaving(controlOne) && !Leaving(controlTwo))
        {
            isWorking = true;
            Invoke(nameof(customerCome), GameRandom.Range(3, 5));
        }
        if (!isstart) startOrder();
    }

    private static bool Leaving(AIController? seat) => seat != null && seat.leave;

    /// <summary>Seats the next pair; run by name a few seconds after the table became free.</summary>
    public void customerCome()
    {
        if (CoffeeShopLink.manager is { } shop) OrderQuqntity = shop.generalGameData.orderNeed;
        controlOne?.customerCome();
        controlTwo?.customerCome();
        isstart = false;
    }

    /// <summary>Opens the order once both customers sit.</summary>
    public void startOrder()
    {
        if (controlOne is not { order: true } || controlTwo is not { order: true }) return;
        isstart = true;
        OrderBall?.SetActive(true);
        SetOrderText(OrderQuqntity);
        ordering = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag != Tags.IdlePlayer) return;
        if (!moneycollect)
        {
            CoffeeMoney?.SetActive(false);
            InvokeRepeating(nameof(moneyEffect), 0.05f, 0.05f);
            if (CoffeeShopLink.manager is { } shop)
            {
                shop.generalGameData.money += MoneyPerOrder;
                shop.updateMoney();
            }
            isWorking = false;
            moneycollect = true;
        }
        if (coffeelist.Count < OrderQuqntity && ordering && other.GetComponentInParent<PlayerCarryCoffee>() is { } carrier)
            _ = moveCoffeeToDesk(carrier);
    }

    /// <summary>
    /// Serves the avatar's coffees one after another, also after it has walked away. One serving runs
    /// per table at a time, so two visits in quick succession cannot put more coffees down than ordered.
    /// </summary>
    public async Task moveCoffeeToDesk(PlayerCarryCoffee carrier)
    {
        if (_serving) return;
        _serving = true;
        try
        {
            while (carrier.IsAlive() && carrier.coffeelist.Count > 0 && coffeelist.Count < OrderQuqntity && ordering)
                await ServeOne(carrier);
            if (this.IsAlive() && coffeelist.Count == OrderQuqntity && ordering)
            {
                ordering = false;
                OrderBall?.SetActive(false);
                OrderFinish();
            }
        }
        finally
        {
            _serving = false;
        }
    }

    private async Task ServeOne(PlayerCarryCoffee carrier)
    {
        var coffee = carrier.coffeelist[^1];
        carrier.coffeelist.RemoveAt(carrier.coffeelist.Count - 1);
        if (carrier.CoffeePos.Length > 1) coffee.transform.position = carrier.CoffeePos[1].position;
        var i = coffeelist.Count;
        var slot = i < CoffeeSlots
            ? coffeePos[i].position
            : coffeePos[i % CoffeeSlots].position + new Vector3(0f, SecondLayerHeight, 0f);
        await coffee.transform.MoveTo(slot, ServeSeconds);
        coffee.transform.SetParent(parentRef, true);
        coffeelist.Add(coffee);
        SetOrderText(OrderQuqntity - coffeelist.Count);
        if (carrier.coffeelist.Count == 0 && carrier.playerMovement != null) carrier.playerMovement.takecoffee = false;
    }

    public void OrderFinish()
    {
        controlOne?.startDrink();
        controlTwo?.startDrink();
        InvokeRepeating(nameof(costCoffee), 0.5f, 1f);
    }

    /// <summary>One sip tick, run by name: a coffee a second, and the tick after the last ends the order.</summary>
    public void costCoffee()
    {
        if (coffeelist.Count == 0)
        {
            finishCostCoffee();
            return;
        }
        var last = coffeelist[^1];
        coffeelist.RemoveAt(coffeelist.Count - 1);
        Destroy(last);
    }

    public void finishCostCoffee()
    {
        controlOne?.customerLeave();
        controlTwo?.customerLeave();
        CancelInvoke(nameof(costCoffee));
        CoffeeMoney?.SetActive(true);
        moneycollect = false;
        var roll = GameRandom.Range(0, 100);
        Debug.Log(roll.ToString(CultureInfo.InvariantCulture));
        if (CoffeeShopLink.manager is not { } shop) return;
        if (roll < GrowChancePercent && OrderQuqntity < LargestOrder)
        {
            OrderQuqntity += 1;
            shop.generalGameData.orderNeed = OrderQuqntity;
        }
        shop.generalGameData.coffeeProgress += 1;
        shop.decorateUnlockByProgress();
        if (!shop.itemUnlockInfo.guide) shop.guideFive();
    }

    /// <summary>One bill of the pick-up, run by name; five fly per pick-up.</summary>
    public void moneyEffect()
    {
        repeattime += 1;
        money?.moneymove();
        if (repeattime < BillsPerPickUp) return;
        CancelInvoke(nameof(moneyEffect));
        repeattime = 0;
    }

    private void SetOrderText(int count)
    {
        if (OrderText != null) OrderText.text = count.ToString(CultureInfo.InvariantCulture);
    }
}
