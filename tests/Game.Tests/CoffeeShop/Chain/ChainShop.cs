using System.Numerics;
using Assets.Scripts.Common;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Game.Content.Templates.CoffeeShop.Chain;
using Game.Content.Templates.CoffeeShop.Chain.Demo;
using Game.Content.Templates.Runner;
using Game.Tests.Support;

namespace Game.Tests.CoffeeShop.Chain;

/// <summary>
/// The chain's stations placed as a coffee shop places them, on the headless host, with a stand-in
/// manager owning the given data and an avatar the test moves by hand.
/// </summary>
internal sealed class ChainShop(GameFixture game)
{
    /// <summary>The chain's capacities and its link to the manager are held by the one running world, so its tests run one at a time.</summary>
    public const string Collection = "Coffee chain";

    public static readonly Vector3 AvatarHome = new(30f, 0f, 0f);

    public ChainDemoShop Shop { get; private set; } = null!;
    public CoffeeChainStations Stations { get; private set; } = null!;
    public PlayerCarryCoffee Avatar { get; private set; } = null!;
    public Carrier Movement { get; } = new();

    public HeadlessHost Start(GeneralGameData data, bool machineUnlocked = true, bool tablesActive = true)
    {
        var host = game.Start(world =>
        {
            CoffeeChainContent.Register(world);
            world.SceneCatalog.Add(0, "Chain", _ =>
            {
                Shop = new GameObject("Shop").AddComponent<ChainDemoShop>();
                Shop.data = data;
                Shop.unlocks = new ItemUnlockInfo { item = [new Item { name = "CoffeeShop", Unlock = machineUnlocked }] };
                Stations = CoffeeChainContent.Place(new GameObject("Coffee Shop").transform);
                foreach (var table in Stations.tables) table.gameObject.SetActive(tablesActive);
                Avatar = BuildAvatar();
            });
        });
        return host;
    }

    /// <summary>Moves the avatar into (or, with null, away from) a volume; the next physics step sees it.</summary>
    public void MoveAvatar(Vector3? to) => Avatar.transform.position = to ?? AvatarHome;

    public Vector3 CounterZone => Stations.coffeeTable.transform.Find("Take Zone")!.position;

    /// <summary>Puts coffees straight onto the counter, as the staff would have.</summary>
    public void StockCounter(int coffees)
    {
        var counter = Stations.coffeeTable;
        for (var i = 0; i < coffees; i++)
            counter.coffeelist.Add(EngineObject.Instantiate(Engine.Resources.Resources.Load<GameObject>(CoffeeChainContent.Coffee)!, counter.transform));
        counter.updateUI();
    }

    /// <summary>Puts coffees straight into the avatar's hands.</summary>
    public void FillHands(int coffees)
    {
        for (var i = 0; i < coffees; i++)
            Avatar.coffeelist.Add(EngineObject.Instantiate(Engine.Resources.Resources.Load<GameObject>(CoffeeChainContent.Coffee)!, Avatar.transform));
        Movement.takecoffee = coffees > 0;
    }

    private PlayerCarryCoffee BuildAvatar()
    {
        var avatar = new GameObject("Avatar");
        avatar.transform.position = AvatarHome;
        var collider = avatar.AddComponent<BoxCollider>();
        collider.tag = Tags.IdlePlayer;
        collider.isTrigger = true;
        collider.size = new Vector3(2f, 7f, 2f);
        collider.center = new Vector3(0f, 3.5f, 0f);
        var body = avatar.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        return CoffeeChainContent.EquipAvatar(avatar, Movement, Stations.coffeeTable, new Vector3(0f, 3f, 1.8f));
    }

    public sealed class Carrier : ICoffeeCarrier
    {
        public bool takecoffee { get; set; }
    }
}
