/*
 * Builds a table whose root carries the TableController, the Money effect and the trigger volume,
 * with the desk, seats, cup slots, pile and bubble as children. Build creates the root first, then
 * lets one helper per part attach its objects and return the reference the controller needs. What
 * appears only during play, such as looks, held cups, pile and bubble, is created inactive.
 * CoffeeChainContent.Place later names each copy and moves both seats to the door.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Game.Content.Templates.Runner;

namespace Game.Content.Templates.CoffeeShop.Chain;

/// <summary>
/// A customer table with its two chairs, its two seats (each with the eight customer looks, hidden
/// until a customer comes), the order bubble, the money pile and the volume the avatar walks into.
/// </summary>
internal static class TableTemplate
{
    public const float TopHeight = 3.6f;
    /// <summary>
    /// Seat Left gets the negative value and Seat Right the positive one. At 4.2 the chair centres
    /// lie outside the trigger volume, which ends at 3.5.
    /// </summary>
    private const float ChairOffset = 4.2f;

    /// <summary>
    /// The meshes are static, so every table built shares one leg mesh and one stool mesh.
    /// </summary>
    private static readonly Mesh Leg = ProceduralMesh.Cylinder(0.3f, TopHeight);
    private static readonly Mesh Stool = ProceduralMesh.Cylinder(1.5f, 1.6f);

    public static GameObject Build()
    {
        var root = new GameObject("Table");
        var volume = root.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        // The volume reaches 3.5 from the centre and the solid desk only 2.2, leaving a band 1.3
        // wide where the avatar can be inside the trigger without being stopped by the desk.
        volume.size = new Vector3(7f, 6f, 7f);
        volume.center = new Vector3(0f, 3f, 0f);
        var table = root.AddComponent<TableController>();

        var desk = Parts.Node("Desk", root, Vector3.Zero);
        var solid = desk.AddComponent<BoxCollider>();
        solid.size = new Vector3(4.4f, TopHeight, 4.4f);
        solid.center = new Vector3(0f, TopHeight / 2f, 0f);
        Parts.Shape("Top", desk, ProceduralMesh.Cylinder(2.6f, 0.3f, 32), new Material(ChainPalette.Wood, "Table Top"), new Vector3(0f, TopHeight - 0.15f, 0f));
        Parts.Shape("Leg", desk, Leg, new Material(ChainPalette.DarkWood, "Table Leg"), new Vector3(0f, TopHeight / 2f, 0f));

        table.parentRef = Parts.Node("Cups", root, Vector3.Zero).transform;
        table.coffeePos = new Transform[4];
        // Slots form a two by two square on the table top: i = 0 to 3 gives (-1, -1), (1, -1),
        // (-1, 1), (1, 1) in x and z.
        for (var i = 0; i < table.coffeePos.Length; i++)
            table.coffeePos[i] = Parts.Node($"Cup Slot {i + 1}", root, new Vector3((i % 2 - 0.5f) * 2f, TopHeight, (i / 2 - 0.5f) * 2f)).transform;

        table.controlOne = Seat(root, desk.transform, "Seat Left", -ChairOffset);
        table.controlTwo = Seat(root, desk.transform, "Seat Right", ChairOffset);
        table.money = MoneyEffect(root);
        table.CoffeeMoney = MoneyPile(root);
        (table.OrderBall, table.OrderText) = OrderBubble(root);
        return root;
    }

    private static AIController Seat(GameObject root, Transform desk, string name, float x)
    {
        var chair = Parts.Node($"{name} Chair", root, new Vector3(x, 0f, 0f));
        Parts.Shape("Stool", chair, Stool, new Material(ChainPalette.DarkWood, "Stool"), new Vector3(0f, 0.8f, 0f));

        // The seat stands at the door; the table's placement moves it there.
        var seat = Parts.Node(name, root, Vector3.Zero);
        var agent = seat.AddComponent<NavMeshAgent>();
        agent.speed = 8f;
        agent.angularSpeed = 720f;
        var controller = seat.AddComponent<AIController>();
        // The seat object is what walks, so the desk and chair are handed over as separate
        // transforms that stay with the table.
        controller.desk = desk;
        controller.chair = chair.transform;
        // One rig moves whichever look is shown, so the seat finds its animator while every look is hidden.
        var rig = ChainModels.Rig(seat, ChainAnimations.Customer);
        // The length follows the palette, so each shirt colour gets one look and the index is the
        // same in both arrays.
        controller.customer = new GameObject[ChainPalette.Shirts.Length];
        for (var i = 0; i < controller.customer.Length; i++)
        {
            controller.customer[i] = ChainModels.Look($"Customer {i + 1}", rig, ChainPalette.Shirts[i]);
            controller.customer[i].SetActive(false);
        }
        // The cup hangs from the rig, not from a look, so one cup serves whichever customer is
        // shown and moves with the animation.
        controller.coffee = ChainModels.CoffeeCup();
        controller.coffee.transform.SetParent(rig.transform, false);
        controller.coffee.transform.localPosition = new Vector3(0f, 3.2f, 1.4f);
        controller.coffee.transform.localScale = new Vector3(0.6f);
        controller.coffee.SetActive(false);
        return controller;
    }

    private static Money MoneyEffect(GameObject root)
    {
        var money = root.AddComponent<Money>();
        money.moneyPrefab = Resources.Load<GameObject>(CoffeeChainContent.Bill);
        // The two markers run from just above the table top, y 4.2, to y 13.6 and further towards
        // the front.
        money.pos = Parts.Node("Money Start", root, new Vector3(0f, TopHeight + 0.6f, -3f)).transform;
        money.end = Parts.Node("Money End", root, new Vector3(0f, TopHeight + 10f, -6f)).transform;
        return money;
    }

    private static GameObject MoneyPile(GameObject root)
    {
        // The pile lies at z -3.2, within the trigger volume but in front of the desk's edge at
        // -2.2.
        var pile = Parts.Node("Money Pile", root, new Vector3(0f, 0f, -3.2f), active: false);
        var bill = new Material(ChainPalette.Bill, "Bill");
        // Bundles are 0.35 high and 0.4 apart, with centres at 0.2, 0.6, 1.0 and 1.4, which leaves
        // a thin gap between them.
        for (var i = 0; i < 4; i++)
            Parts.Shape($"Bills {i + 1}", pile, ProceduralMesh.Box(new Vector3(1.6f, 0.35f, 0.8f)), bill, new Vector3(0f, 0.2f + i * 0.4f, 0f));
        return pile;
    }

    private static (GameObject, WorldText) OrderBubble(GameObject root)
    {
        var bubble = Parts.Node("Order Bubble", root, new Vector3(0f, 10.5f, 0f), active: false);
        Parts.Shape("Ball", bubble, ProceduralMesh.Sphere(1.6f), new Material(ChainPalette.Bubble, "Bubble"), Vector3.Zero);
        var cup = ChainModels.CoffeeCup();
        cup.transform.SetParent(bubble.transform, false);
        cup.transform.localPosition = new Vector3(-2.6f, -0.8f, 0f);
        cup.transform.localScale = new Vector3(0.7f);
        // The text stands at z -1.7, just in front of the ball of size 1.6, so the ball does not
        // cover it.
        var text = Parts.Node("Count", bubble, new Vector3(0f, 0f, -1.7f)).AddComponent<TextMesh>();
        text.color = ChainPalette.Ink;
        text.characterSize = 2.6f;
        return (bubble, text);
    }
}
