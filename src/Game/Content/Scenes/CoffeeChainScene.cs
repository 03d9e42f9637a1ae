/*
 * Sets up a chain that runs without a player or a save file. Build makes the light, the steep
 * camera and a ChainDemoShop holding its own data and unlock records, then places the stations
 * through CoffeeChainContent. The hold limits are static fields, so Build copies them from the
 * shop's data into the staff and player classes. Last, Avatar takes the placed stations and wires
 * a scripted walker to the counter and the tables.
 */
using System.Numerics;
using Assets.Scripts.Common;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Content.Templates.CoffeeShop.Chain;
using Game.Content.Templates.CoffeeShop.Chain.Demo;
using Game.Content.Templates.Runner;

namespace Game.Content.Scenes;

/// <summary>
/// A developer scene for the coffee shop's chain running by itself: boxes fly into the machine, the
/// staff carry the cups to the counter, and a scripted avatar serves the tables and picks up their money.
/// </summary>
public static class CoffeeChainScene
{
    public const int BuildIndex = 107;
    public const string Name = "coffee-chain";

    private static readonly Color Floor = Color.FromBytes(226, 206, 182);

    public static void Build(Scene scene)
    {
        RenderSettings.ambientLight = new Color(0.5f, 0.47f, 0.45f);
        RenderSettings.fogColor = GamePalette.Cream;
        RenderSettings.fogStartDistance = 90f;
        RenderSettings.fogEndDistance = 200f;
        var sun = new GameObject("Sun");
        sun.transform.eulerAngles = new Vector3(55f, -30f, 0f);
        sun.AddComponent<Light>().intensity = 0.75f;
        var eye = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        eye.transform.position = new Vector3(0f, 84f, -44f);
        // The eye stands 84 up and 41 back from this point, so it looks down at about 64 degrees.
        eye.transform.LookAt(new Vector3(-2f, 0f, -3f));
        eye.AddComponent<Camera>().backgroundColor = GamePalette.Cream;

        var shop = new GameObject("Demo Shop").AddComponent<ChainDemoShop>();
        // New instances rather than the shared data assets, so these amounts belong to this scene
        // alone.
        shop.data = new GeneralGameData { box = 24, orderNeed = 3, playerCap = 3, employeeCap = 3 };
        shop.unlocks = new ItemUnlockInfo { item = [new Item { name = "CoffeeShop", Unlock = true }], guide = true };
        var label = Parts.Node("Status", shop.gameObject, new Vector3(0f, 1f, -30f)).AddComponent<TextMesh>();
        label.color = GamePalette.Ink;
        label.characterSize = 2.4f;
        shop.label = label;

        var root = new GameObject("Coffee Shop");
        var ground = Parts.Node("Floor", root, Vector3.Zero);
        Parts.Shape("Boards", ground, ProceduralMesh.Plane(90f, 80f), new Material(Floor, "Floor"), new Vector3(0f, 0f, -6f));
        var stations = CoffeeChainContent.Place(root.transform);
        // Static limits, shared by all carriers of each class; here both become 3.
        EmployeeController.maxcoffeehold = shop.data.employeeCap;
        PlayerCarryCoffee.maxcoffeehold = shop.data.playerCap;
        Avatar(stations);
    }

    private static void Avatar(CoffeeChainStations stations)
    {
        var avatar = new GameObject("Avatar");
        avatar.transform.position = new Vector3(0f, 0f, -4f);
        var collider = avatar.AddComponent<CapsuleCollider>();
        collider.tag = Tags.IdlePlayer;
        collider.isTrigger = true;
        collider.radius = 1.2f;
        collider.height = 7f;
        // Half of the height 7, so the capsule reaches from the floor at 0 up to 7.
        collider.center = new Vector3(0f, 3.5f, 0f);
        var body = avatar.AddComponent<Rigidbody>();
        // Kinematic and without gravity, the body is moved by script, not by forces.
        body.isKinematic = true;
        body.useGravity = false;
        ChainModels.Person("Look", avatar, GamePalette.Orange, ChainAnimations.Staff);
        var walker = avatar.AddComponent<ChainDemoAvatar>();
        // Found by name, so the counter must keep a direct child called "Take Zone".
        walker.counterZone = stations.coffeeTable.transform.Find("Take Zone");
        walker.tables = stations.tables;
        walker.hands = CoffeeChainContent.EquipAvatar(avatar, walker, stations.coffeeTable, new Vector3(0f, 3f, 1.8f));
    }
}
