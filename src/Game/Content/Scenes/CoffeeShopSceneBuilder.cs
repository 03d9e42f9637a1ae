/*
 * Assembles the playable shop and hands its parts to one OutGameSceneManager, which holds the
 * shared data assets and the references to what is shown later. Build places the chain first,
 * because the avatar needs its counter and the stations need its machines, tables and staff. The
 * HUD comes before Stations, which connects the HUD's panels to the pads. Most later content is
 * made inactive here and passed on as a reference, so a new piece must be both hidden and
 * assigned.
 */
using System.Numerics;
using Assets.Scripts.Common;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Content.Assets;
using static Game.Content.GamePalette;
using Game.Content.Templates.CoffeeShop.Chain;
using Game.Content.Templates.CoffeeShop.Shop;
using Game.Content.Templates.Runner;

namespace Game.Content.Scenes;

/// <summary>
/// The coffee shop: the floor and walls, the production chain and tables, the unlock, upgrade, tip
/// and name-card stations, the decorations, the avatar with its follow camera, and the HUD.
/// </summary>
public static class CoffeeShopSceneBuilder
{
    private static readonly Color Leaf = Color.FromBytes(92, 170, 96);
    private static readonly Color LampShade = Color.FromBytes(255, 214, 120);
    private static readonly Color Frame = Color.FromBytes(120, 78, 52);
    /// <summary>
    /// Indexed by the picture's position in its set, so there must be at least as many colours as
    /// picture frames.
    /// </summary>
    private static readonly Color[] Paintings = [Blue, Red, Green];

    // The camera looks at the avatar from the back of the shop, over the production line, towards the door.
    private static readonly Vector3 CameraOffset = new(0f, 46f, 36f);
    // Clear of every pad, so that entering the shop stands the avatar on none.
    private static readonly Vector3 AvatarStart = new(0f, PlayerMovement.WalkHeight, -3f);
    private static readonly Vector3 DoorAt = new(0f, 0f, -28f);

    /// <summary>Where each station record's pad sits, by the record's name: each machine's in front of its tray, each table's under it.</summary>
    private static readonly (string name, Vector3 at)[] UnlockPads =
    [
        ("CoffeeShop", new(-10f, 0f, 5f)),
        ("Table1", CoffeeChainContent.TablesAt[1]),
        ("Table2", CoffeeChainContent.TablesAt[0]),
        ("Staff", new(4f, 0f, 24f)),
        ("Table3", CoffeeChainContent.TablesAt[2]),
        ("CoffeeShop2", new(2f, 0f, 4f)),
    ];

    /// <summary>
    /// The order matters: the chain goes before the avatar, and the avatar and HUD both exist
    /// before the joystick is joined to the movement. Stations comes after the HUD because it reads
    /// its panels, close button and progress.
    /// </summary>
    public static void Build(Scene scene)
    {
        NativeAds.NativeAdsPlacement.Place();
        Lighting();
        var root = new GameObject("Coffee Shop");
        ShopRoom.Build(root, DoorAt);
        var chain = CoffeeChainContent.Place(root.transform);
        var manager = new GameObject("Out Game Scene Manager").AddComponent<OutGameSceneManager>();
        manager.generalGameData = DataAssets.General;
        manager.itemUnlockInfo = DataAssets.UnlockInfo;
        manager.ingredientBox = chain.ingredientBox;
        manager.coffeeTable = chain.coffeeTable.transform;

        var avatar = Avatar(chain);
        FollowCamera(avatar);
        Decorations(root, manager);
        var hud = CoffeeShopHud.Build(manager);
        avatar.GetComponent<PlayerMovement>()!.variableJoystick = hud.joystick;
        Stations(root, manager, chain, hud);
        var arrow = Parts.Node("Guide Arrow", avatar, new Vector3(0f, 3.2f, 0f), active: false);
        var pointer = Parts.Node("Pointer", arrow, Vector3.Zero);
        // Tipping the cone by 90 degrees about X points its narrow end along +Z. At length 1.6
        // around 3.4 it spans 2.6 to 4.2 and overlaps the shaft, which spans 1.1 to 2.9.
        Parts.Shape("Head", pointer, ProceduralMesh.TruncatedCone(0.9f, 0f, 1.6f), new Material(Orange, "Arrow"), new Vector3(0f, 0f, 3.4f))
            .transform.localEulerAngles = new Vector3(90f, 0f, 0f);
        Parts.Shape("Shaft", pointer, ProceduralMesh.Box(new Vector3(0.6f, 0.3f, 1.8f)), new Material(Orange, "Arrow"), new Vector3(0f, 0f, 2f));
        // The component gets the pointer node, the parent of head and shaft, so both shapes turn
        // as one.
        arrow.AddComponent<GuideArrow>().arrow = pointer.transform;
        manager.arrow = arrow;
    }

    /// <summary>
    /// The sun's yaw of 150 is half a turn from the chain scene's -30, as this camera looks towards
    /// -Z instead of +Z. Only the fog's colour is set; its distances keep their current values.
    /// </summary>
    private static void Lighting()
    {
        RenderSettings.ambientLight = new Color(0.5f, 0.47f, 0.45f);
        RenderSettings.fogColor = Cream;
        var sun = new GameObject("Sun");
        sun.transform.eulerAngles = new Vector3(55f, 150f, 0f);
        sun.AddComponent<Light>().intensity = 0.75f;
    }

    /// <summary>
    /// The avatar's root floats at WalkHeight, while its body and hands hang from a "Feet" node
    /// lowered by the same amount. Anything measured from the floor belongs under that node.
    /// </summary>
    private static GameObject Avatar(CoffeeChainStations chain)
    {
        var avatar = new GameObject("Avatar") { tag = Tags.IdlePlayer };
        avatar.transform.position = AvatarStart;
        var collider = avatar.AddComponent<CapsuleCollider>();
        collider.radius = 1.2f;
        collider.height = 7f;
        // Taking WalkHeight off cancels the root's height, so in the world the capsule spans 0 to
        // 7 whatever WalkHeight is.
        collider.center = new Vector3(0f, 3.5f - PlayerMovement.WalkHeight, 0f);
        var body = avatar.AddComponent<Rigidbody>();
        body.useGravity = false;
        // Light enough that an impulse of speed x step moves about 1.25 x speed units a second.
        body.mass = 0.016f;
        // Keeps collisions from tipping or spinning the body; turning is left to code.
        body.constraints = RigidbodyConstraints.FreezeRotation;
        var feet = Parts.Node("Feet", avatar, new Vector3(0f, -PlayerMovement.WalkHeight, 0f));
        ChainModels.Person("Look", feet, Orange, AvatarAnimation.Controller);
        var movement = avatar.AddComponent<PlayerMovement>();
        CoffeeChainContent.EquipAvatar(feet, movement, chain.coffeeTable, new Vector3(0f, 3f, 1.8f));
        return avatar;
    }

    /// <summary>
    /// The start position and both offsets use the same vector, so camera and follower agree from
    /// the first frame. The aim is a floor point 6 units nearer the door than the avatar: from
    /// AvatarStart at z -3 that is z -9.
    /// </summary>
    private static void FollowCamera(GameObject avatar)
    {
        var eye = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>().backgroundColor = Cream;
        var follow = eye.AddComponent<CameraController>();
        follow.target = avatar;
        follow.targetInitOffset = CameraOffset;
        eye.transform.position = AvatarStart + CameraOffset;
        eye.transform.LookAt(AvatarStart + new Vector3(0f, -PlayerMovement.WalkHeight, -6f));
        follow.offset = CameraOffset;
    }

    private static void Stations(GameObject root, OutGameSceneManager manager, CoffeeChainStations chain, CoffeeShopHud hud)
    {
        // Maps each record's name to the object its pad reveals. Each name in UnlockPads needs a
        // key here, or the lookup in the loop below throws.
        var unlocked = new Dictionary<string, GameObject>
        {
            ["CoffeeShop"] = Top(chain.changer.transform, root),
            ["CoffeeShop2"] = CoffeeChainContent.PlaceSecondMachine(root.transform, chain.changer),
            ["Staff"] = chain.staff.gameObject,
        };
        // Table keys count from 1, so tables[0] becomes "Table1". A table with no entry in
        // UnlockPads would get no pad and would not be hidden.
        for (var i = 0; i < chain.tables.Length; i++) unlocked[$"Table{i + 1}"] = chain.tables[i].gameObject;

        var guidelist = new List<GameObject>();
        foreach (var (name, at) in UnlockPads)
        {
            var pad = ShopStations.Pad($"Unlock {name}", root, at + new Vector3(0f, 0.05f, 0f), ShopStations.PadEdge, out var ring);
            var station = pad.AddComponent<unlockCoffee>();
            station.staffname = name;
            station.fill = ring;
            station.unlockslot = pad;
            station.staff = unlocked[name];
            // What the pad unlocks starts hidden; the station keeps the reference needed to show
            // it.
            station.staff.SetActive(false);
            // The price reads at the pad's near edge, the padlock stands at its far edge and the tutorial's
            // marker floats high above: seen from the camera, none of them covers another.
            station.moneyRate = ShopStations.Caption(pad, "", new Vector3(0f, 0.6f, 1.8f));
            station.lockobject = Parts.Node("Lock", pad, Vector3.Zero);
            Parts.Shape("Padlock", station.lockobject, ProceduralMesh.Box(new Vector3(1.4f, 1.2f, 0.5f)), new Material(GoldInk, "Lock"), new Vector3(0f, 1.2f, -1.8f));
            station.moneymove = chain.tables[0].GetComponentInChildren<Money>();
            // The first machine's pad stays out of the guide list and gets its own marker. The
            // other five pads join the list in the order of UnlockPads.
            if (name == "CoffeeShop") manager.coffeeShopArrow = Marker(pad);
            else guidelist.Add(pad);
            // This pad is in the guide list as well, so its marker can only be seen while the pad
            // itself is active.
            if (name == "Table1") manager.tableArrow = Marker(pad);
        }
        // Both upgrade pads sit under one inactive parent, so the manager shows or hides them with
        // a single switch.
        var upgrades = Parts.Node("Character Upgrade", root, Vector3.Zero, active: false);
        Upgrade(upgrades, "Avatar Upgrade", new Vector3(-22f, 0.05f, 2f), hud.playerUpgrade);
        Upgrade(upgrades, "Staff Upgrade", new Vector3(-24f, 0.05f, -20f), hud.employeeUpgrade);
        manager.characterUpgrade = upgrades;

        var tip = ShopStations.Pad("Tip Box", root, new Vector3(24f, 0.05f, 0f), Gold, out _);
        ShopStations.Caption(tip, "Tips", new Vector3(0f, 1.2f, 0f));
        tip.AddComponent<TipBox>().tipinfo = hud.tipPanel;
        tip.SetActive(false);
        manager.tipBox = tip;

        var card = ShopStations.Pad("Name Card", root, new Vector3(24f, 0.05f, -20f), Blue, out var cardRing);
        ShopStations.Caption(card, "Name Card", new Vector3(0f, 1.2f, 0f));
        var cardStation = card.AddComponent<NameCardTirgger>();
        hud.nameCardClose.onClick.AddListener(cardStation.Close);
        cardStation.fill = cardRing;
        cardStation.idlenamecard = hud.nameCardPanel;
        cardStation.uipanel = hud.topBar;
        // Reads the manager's member as it is now; assigning it anew later would not reach this
        // station.
        cardStation.done = manager.done;
        cardStation.progress = hud.progress;
        // The name card waits until the tutorial is over, with the pads still to unlock.
        guidelist.Add(card);
        // Six entries in all: Table1, Table2, Staff, Table3, CoffeeShop2, then the name card.
        manager.guidelist = [.. guidelist];
    }

    /// <summary>
    /// Climbs from a part to its ancestor directly under root, so that the whole machine is hidden
    /// and not just the part. For root &gt; A &gt; B &gt; child it returns A; a child directly
    /// under root returns itself. Outside root it stops at the topmost parent.
    /// </summary>
    private static GameObject Top(Transform child, GameObject root)
    {
        var top = child;
        while (top.parent != null && top.parent != root.transform) top = top.parent;
        return top.gameObject;
    }

    private static void Upgrade(GameObject parent, string name, Vector3 at, GameObject panel)
    {
        var pad = ShopStations.Pad(name, parent, at, Green, out var ring);
        // The caption drops the suffix: "Staff Upgrade" reads "Staff".
        ShopStations.Caption(pad, name.Replace(" Upgrade", ""), new Vector3(0f, 1.2f, 0f));
        var trigger = pad.AddComponent<UpgradeTirgger>();
        trigger.upgradeUi = panel;
        trigger.fill = ring.GetComponent<Image>();
    }

    private static GameObject Marker(GameObject pad)
    {
        var marker = Parts.Node("Tutorial Marker", pad, new Vector3(0f, 8f, 0f), active: false);
        // With a bottom radius of 0 the cone points down at the pad. Centred 8 above it and 2.4
        // tall, its tip hangs at 6.8.
        Parts.Shape("Point", marker, ProceduralMesh.TruncatedCone(0f, 1.4f, 2.4f), new Material(Orange, "Marker"), Vector3.Zero);
        return marker;
    }

    /// <summary>
    /// Each set of pieces is built before its reveal, which takes the finished array. The manager
    /// receives both, and all of them start inactive.
    /// </summary>
    private static void Decorations(GameObject root, OutGameSceneManager manager)
    {
        var decor = Parts.Node("Decorations", root, Vector3.Zero);
        Vector3[] pots = [new(-38f, 0f, -32f), new(38f, 0f, -32f), new(-38f, 0f, 24f), new(38f, 0f, 24f)];
        manager.plant = Set(decor, "Plant", pots, Plant);
        Vector3[] lamps = [new(-20f, 0f, -32f), new(8f, 0f, -32f), new(20f, 0f, -32f)];
        manager.lamp = Set(decor, "Lamp", lamps, Lamp);
        Vector3[] frames = [new(-16f, 6f, -35.2f), new(-8f, 6.5f, -35.2f), new(14f, 6f, -35.2f)];
        manager.picture = Set(decor, "Picture", frames, Picture);
        manager.plantTimeLine = Reveal(decor, "Plant Reveal", manager.plant);
        manager.lampTimeLine = Reveal(decor, "Lamp Reveal", manager.lamp);
        manager.pictureTimeLine = Reveal(decor, "Picture Reveal", manager.picture);

        var card = Parts.Node("Saved Name Card", decor, new Vector3(22f, 6f, -35.2f), active: false);
        Parts.Shape("Card", card, ProceduralMesh.Box(new Vector3(7f, 4f, 0.3f)), new Material(Card, "Card"), Vector3.Zero);
        // The card is 0.3 thick, so its face lies at 0.15; the text at 0.4 stands in front of it,
        // on the camera's side.
        ShopStations.Caption(card, "Brewline Coffee", new Vector3(0f, 0f, 0.4f));
        manager.cardSave = card;
    }

    /// <summary>
    /// Makes one inactive node per spot and lets look add the shapes. The array keeps the order of
    /// spots, and look gets the index from 0 while the names count from 1.
    /// </summary>
    private static GameObject[] Set(GameObject parent, string name, Vector3[] spots, Action<GameObject, int> look)
    {
        var set = new GameObject[spots.Length];
        for (var i = 0; i < spots.Length; i++)
        {
            set[i] = Parts.Node($"{name} {i + 1}", parent, spots[i], active: false);
            look(set[i], i);
        }
        return set;
    }

    private static void Plant(GameObject spot, int _)
    {
        Parts.Shape("Pot", spot, ProceduralMesh.TruncatedCone(1.1f, 1.5f, 2f), new Material(Caramel, "Pot"), new Vector3(0f, 1f, 0f));
        Parts.Shape("Leaves", spot, ProceduralMesh.Sphere(2f), new Material(Leaf, "Leaves"), new Vector3(0f, 3.6f, 0f));
    }

    private static void Lamp(GameObject spot, int _)
    {
        Parts.Shape("Pole", spot, ProceduralMesh.Cylinder(0.2f, 7f), new Material(Frame, "Pole"), new Vector3(0f, 3.5f, 0f));
        // The shade spans 6.6 to 8.2, so it covers the top 0.4 of the 7-unit pole and leaves no
        // gap.
        Parts.Shape("Shade", spot, ProceduralMesh.TruncatedCone(1.6f, 0.8f, 1.6f), new Material(LampShade, "Shade"), new Vector3(0f, 7.4f, 0f));
    }

    private static void Picture(GameObject spot, int index)
    {
        Parts.Shape("Frame", spot, ProceduralMesh.Box(new Vector3(6f, 4.5f, 0.3f)), new Material(Frame, "Frame"), Vector3.Zero);
        // At 0.35 deep against the frame's 0.3, the canvas stands out by 0.025 on each face; at
        // equal depth the two surfaces would coincide and flicker.
        Parts.Shape("Canvas", spot, ProceduralMesh.Box(new Vector3(5f, 3.5f, 0.35f)), new Material(Paintings[index], "Painting"), Vector3.Zero);
    }

    /// <summary>
    /// The node is inactive when the component gets its pieces, and it stays so until something
    /// activates it.
    /// </summary>
    private static GameObject Reveal(GameObject parent, string name, GameObject[] pieces)
    {
        var reveal = Parts.Node(name, parent, Vector3.Zero, active: false);
        reveal.AddComponent<DecorationReveal>().pieces = pieces;
        return reveal;
    }
}
