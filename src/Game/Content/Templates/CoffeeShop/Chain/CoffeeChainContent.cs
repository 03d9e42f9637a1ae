using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Resources;
using Game.Content.Templates.Runner;

namespace Game.Content.Templates.CoffeeShop.Chain;

/// <summary>
/// The coffee shop's production chain and customer tables: the templates by path, and the placing of
/// every station into a coffee-shop scene. A scene builder calls <see cref="Place"/> under its shop
/// floor, hands the result to its manager and stations, and gives its avatar carrying hands with
/// <see cref="EquipAvatar"/>.
/// </summary>
public static class CoffeeChainContent
{
    public const string Box = "CoffeeShop/Chain/Box";
    public const string Coffee = "CoffeeShop/Chain/Coffee";
    public const string Bill = "CoffeeShop/Chain/Bill";
    public const string Machine = "CoffeeShop/Chain/Machine";
    public const string Counter = "CoffeeShop/Chain/Counter";
    public const string Staff = "CoffeeShop/Chain/Staff";
    public const string Table = "CoffeeShop/Chain/Table";

    /// <summary>The avatar's carry slots: as many as its highest capacity.</summary>
    public const int AvatarCarrySlots = 5;

    // The floor plan, in the root's space: the machines at the back, the counter in front of them to
    // one side, the tables across the middle and the door at the front edge, close enough together
    // that each next step of the shop is in view from the one before.
    private static readonly Vector3 MachineAt = new(-10f, 0f, 14f);
    private static readonly Vector3 SecondMachineOffset = new(8.5f, 0f, 0f);
    private static readonly Vector3 CounterAt = new(11f, 0f, 8f);
    private static readonly Vector3 StaffAt = new(4f, 0f, 20f);
    private static readonly Vector3 TakeAt = new(-7.5f, 0f, 5f);
    private static readonly Vector3 GiveAt = new(11f, 0f, 12.5f);
    private static readonly Vector3 DoorAt = new(0f, 0f, -28f);
    public static readonly Vector3[] TablesAt = [new(-16f, 0f, -6f), new(0f, 0f, -6f), new(16f, 0f, -6f)];
    private static readonly Vector3 FloorCentre = new(0f, 0f, -2f);
    private static readonly Vector2 FloorSize = new(80f, 64f);

    public static void Register(World world)
    {
        world.Templates.Register(Box, ChainModels.Box);
        world.Templates.Register(Coffee, ChainModels.CoffeeCup);
        world.Templates.Register(Bill, ChainModels.Bill);
        world.Templates.Register(Machine, MachineTemplate.Build);
        world.Templates.Register(Counter, CounterTemplate.Build);
        world.Templates.Register(Staff, StaffTemplate.Build);
        world.Templates.Register(Table, TableTemplate.Build);
    }

    /// <summary>
    /// Places the box stack and machine, the counter, the staff member with its stand points, the
    /// tables (all active; hide the ones still to unlock: the machine is <c>changer.transform.parent</c>,
    /// the tables are named "Table1" onwards) and the walkable floor they share.
    /// </summary>
    public static CoffeeChainStations Place(Transform root)
    {
        var floor = Parts.Node("Shop Floor Navigation", root.gameObject, FloorCentre).AddComponent<NavSurface>();
        floor.size = FloorSize;
        floor.cellSize = 0.5f;
        floor.agentRadius = 1.2f;
        floor.agentHeight = 7f;

        var machine = Spawn(Machine, root, MachineAt);
        var changer = machine.GetComponentInChildren<Changer>()!;
        var boxes = machine.GetComponentInChildren<IngredientBox>()!;
        // The stack stands on its own, so a scene that hides the machine until it is unlocked still shows the boxes.
        boxes.transform.SetParent(root, true);
        var counter = Spawn(Counter, root, CounterAt).GetComponent<CoffeeTable>()!;

        var staff = Spawn(Staff, root, StaffAt).GetComponent<EmployeeController>()!;
        staff.changer = changer;
        staff.ingredientBox = boxes;
        staff.coffeeTable = counter;
        staff.takecoffee = Parts.Node("Staff Take Point", root.gameObject, TakeAt).transform;
        staff.givecoffee = Parts.Node("Staff Give Point", root.gameObject, GiveAt).transform;

        var tables = new TableController[TablesAt.Length];
        for (var i = 0; i < tables.Length; i++)
        {
            tables[i] = Spawn(Table, root, TablesAt[i]).GetComponent<TableController>()!;
            tables[i].gameObject.name = $"Table{i + 1}";
            // Each seat waits at the door, a step apart, and remembers it as where its customers come from.
            tables[i].controlOne!.transform.position = root.TransformPoint(DoorAt + new Vector3(-1.5f, 0f, 0f));
            tables[i].controlTwo!.transform.position = root.TransformPoint(DoorAt + new Vector3(1.5f, 0f, 0f));
        }
        return new CoffeeChainStations(boxes, changer, counter, staff, tables, floor);
    }

    /// <summary>
    /// Places a second machine beside the first (hidden until its station is bought, like the first).
    /// It has no box stack of its own: it draws from the first one's hopper, its volume reaching into
    /// the column the boxes drop through there, so each box makes a cup in both machines, and its cups
    /// slide onto the first machine's tray, the one output the staff takes from.
    /// </summary>
    public static GameObject PlaceSecondMachine(Transform root, Changer first)
    {
        var station = Spawn(Machine, root, MachineAt + SecondMachineOffset);
        var stack = station.GetComponentInChildren<IngredientBox>()!.gameObject;
        stack.SetActive(false);
        EngineObject.Destroy(stack);

        var changer = station.GetComponentInChildren<Changer>()!;
        changer.CoffeePos = first.CoffeePos;
        changer.coffeelist = first.coffeelist;
        var volume = changer.GetComponent<BoxCollider>()!;
        volume.center = new Vector3(-SecondMachineOffset.X, volume.center.Y, 0f);
        volume.size = volume.size with { X = 1f };
        return station;
    }

    /// <summary>Gives the avatar its carrying hands: carry slots stacked in front of it, serving the given counter.</summary>
    public static PlayerCarryCoffee EquipAvatar(GameObject avatar, ICoffeeCarrier? movement, CoffeeTable counter, Vector3 handsAt)
    {
        var carry = avatar.AddComponent<PlayerCarryCoffee>();
        var hands = Parts.Node("Carried Coffee", avatar, handsAt);
        carry.parentReference = hands.transform;
        carry.CoffeePos = new Transform[AvatarCarrySlots];
        for (var i = 0; i < AvatarCarrySlots; i++)
            carry.CoffeePos[i] = Parts.Node($"Carry Slot {i + 1}", hands, new Vector3(0f, i * CoffeeTable.CoffeeLayerHeight, 0f)).transform;
        carry.coffeePrefab = Resources.Load<GameObject>(Coffee);
        carry.coffeeTable = counter;
        carry.playerMovement = movement;
        return carry;
    }

    private static GameObject Spawn(string template, Transform root, Vector3 localPosition)
    {
        var copy = EngineObject.Instantiate(Resources.Load<GameObject>(template)!, root);
        copy.transform.localPosition = localPosition;
        return copy;
    }
}
