/*
 * Builds the fixed scenery of the café interior under one Room node: floors, counter, walls,
 * windows, door and sign. Build makes the node and hands it to three helpers, which share no state
 * beyond the class's bounds and colours, so their order does not matter. Z runs from the back wall
 * at -36 to the front rail at 32, with planks giving way to tiles at 4. Flat lays thin floor
 * sheets, and Solid makes boxes that also carry a collider.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Templates.Runner;

namespace Game.Content.Templates.CoffeeShop.Shop;

/// <summary>
/// The coffee shop's room: a tiled kitchen behind the counter line, a plank floor with a rug under
/// the tables in the café, the walls with windows and the entrance the customers come in by, and the
/// back counter of the kitchen. The camera looks from the kitchen's side towards the entrance.
/// </summary>
public static class ShopRoom
{
    public const float BackZ = -36f;
    public const float FrontZ = 32f;
    /// <summary>
    /// Half the floor's width: x runs from -42 to 42, which fourteen tiles of 6 fill exactly.
    /// </summary>
    public const float HalfWidth = 42f;
    /// <summary>Where the kitchen's tiles give way to the café's planks.</summary>
    public const float KitchenFrom = 4f;

    private static readonly Color Planks = Color.FromBytes(208, 168, 128);
    private static readonly Color PlankSeam = Color.FromBytes(188, 146, 106);
    private static readonly Color TileLight = Color.FromBytes(244, 238, 228);
    private static readonly Color TileDark = Color.FromBytes(214, 204, 190);
    private static readonly Color Rug = Color.FromBytes(206, 128, 104);
    private static readonly Color RugBorder = Color.FromBytes(246, 206, 120);
    private static readonly Color Wall = Color.FromBytes(250, 228, 200);
    private static readonly Color Trim = Color.FromBytes(168, 112, 72);
    private static readonly Color Glass = Color.FromBytes(170, 210, 230);
    private static readonly Color DoorWood = Color.FromBytes(120, 78, 52);
    private static readonly Color Mat = Color.FromBytes(92, 132, 96);
    private static readonly Color Steel = Color.FromBytes(200, 198, 196);

    /// <summary>
    /// Y of the door is ignored: X places the door, sign and mat, and Z sets the mat's reach. Z
    /// must be greater than BackZ - 2, or the mat's length is not positive.
    /// </summary>
    public static void Build(GameObject root, Vector3 door)
    {
        var room = Parts.Node("Room", root, Vector3.Zero);
        Cafe(room);
        Kitchen(room);
        Walls(room, door);
    }

    private static void Cafe(GameObject room)
    {
        var length = KitchenFrom - BackZ;
        Flat(room, "Planks", new Vector3(0f, 0f, BackZ + length / 2f), new Vector2(2f * HalfWidth, length), Planks, 0f);
        var seam = ProceduralMesh.Box(new Vector3(2f * HalfWidth, 0.02f, 0.25f));
        var seamColour = new Material(PlankSeam, "Plank seam");
        // Seams fall at -33, -30 and so on up to 3, so none lands on the back wall or the edge of
        // the tiles.
        for (var z = BackZ + 3f; z < KitchenFrom; z += 3f) Parts.Shape("Seam", room, seam, seamColour, new Vector3(0f, 0.01f, z));
        // The lifts layer the sheets: the planks top out at 0.02, this border at 0.05 and the rug
        // at 0.07. The rug is 2 units smaller each way, so 1 unit of border shows on every side.
        Flat(room, "Rug Border", new Vector3(0f, 0f, -6f), new Vector2(52f, 15f), RugBorder, 0.03f);
        Flat(room, "Rug", new Vector3(0f, 0f, -6f), new Vector2(50f, 13f), Rug, 0.05f);
    }

    private static void Kitchen(GameObject room)
    {
        const float tile = 6f;
        var light = new Material(TileLight, "Tile");
        var dark = new Material(TileDark, "Tile dark");
        var square = ProceduralMesh.Box(new Vector3(tile, 0.04f, tile));
        for (var x = -HalfWidth + tile / 2f; x < HalfWidth; x += tile)
        for (var z = KitchenFrom + tile / 2f; z < FrontZ; z += tile)
        {
            // Floor keeps the chequer regular across x = 0, where truncation would put the columns
            // at -3 and 3 both in cell 0. The test is against 0 because an odd negative sum leaves
            // -1.
            var odd = ((int)MathF.Floor(x / tile) + (int)MathF.Floor(z / tile)) % 2 != 0;
            Parts.Shape("Tile", room, square, odd ? dark : light, new Vector3(x, 0.02f, z));
        }
        // The kitchen's back counter with its shelf of cups, along the rail the camera looks over.
        Solid(room, "Back Counter", new Vector3(0f, 2f, FrontZ - 3f), new Vector3(60f, 4f, 3f), Trim);
        // The counter is 4 high, so a 0.3 slab centred at 4.15 rests on it and ends at 4.3. The
        // cups and the grinder are centred half their height above that: 4.3 + 1.3 / 2 = 4.95 for
        // a cup.
        Parts.Shape("Back Counter Top", room, ProceduralMesh.Box(new Vector3(60.4f, 0.3f, 3.4f)), new Material(TileLight, "Counter top"),
            new Vector3(0f, 4.15f, FrontZ - 3f));
        var cup = ProceduralMesh.TruncatedCone(0.5f, 0.65f, 1.3f);
        var cupColour = new Material(Color.white, "Cup");
        for (var x = -26f; x <= 26f; x += 2.6f) Parts.Shape("Cup", room, cup, cupColour, new Vector3(x, 4.95f, FrontZ - 3f));
        Parts.Shape("Grinder", room, ProceduralMesh.Box(new Vector3(2f, 3f, 2f)), new Material(Steel, "Grinder"), new Vector3(28f, 5.8f, FrontZ - 3f));
    }

    private static void Walls(GameObject room, Vector3 door)
    {
        var side = FrontZ - BackZ;
        // Centred half its thickness behind BackZ, so its inner face lies exactly on BackZ and the
        // windows and door can be offset from there.
        Solid(room, "Back Wall", new Vector3(0f, 5f, BackZ - 0.5f), new Vector3(2f * HalfWidth, 10f, 1f), Wall);
        Solid(room, "Left Wall", new Vector3(-HalfWidth, 2f, BackZ + side / 2f), new Vector3(1f, 4f, side), Trim);
        Solid(room, "Right Wall", new Vector3(HalfWidth, 2f, BackZ + side / 2f), new Vector3(1f, 4f, side), Trim);
        Solid(room, "Front Rail", new Vector3(0f, 1f, FrontZ), new Vector3(2f * HalfWidth, 2f, 1f), Trim);
        Parts.Shape("Skirting", room, ProceduralMesh.Box(new Vector3(2f * HalfWidth, 1f, 0.3f)), new Material(Trim, "Skirting"), new Vector3(0f, 0.5f, BackZ + 0.1f));

        var glass = new Material(Glass, "Window");
        var frame = new Material(Color.white, "Window frame");
        foreach (var x in (ReadOnlySpan<float>)[-30f, 30f])
        {
            // The pane is 0.1 deeper than its frame on the same centre, so it stands 0.05 proud
            // and is not hidden inside it.
            Parts.Shape("Window Frame", room, ProceduralMesh.Box(new Vector3(9f, 6f, 0.3f)), frame, new Vector3(x, 5.5f, BackZ + 0.2f));
            Parts.Shape("Window", room, ProceduralMesh.Box(new Vector3(8f, 5f, 0.4f)), glass, new Vector3(x, 5.5f, BackZ + 0.2f));
        }

        // The entrance: a glass door in the back wall and a mat leading in to where the customers wait.
        Parts.Shape("Door Frame", room, ProceduralMesh.Box(new Vector3(8f, 8.6f, 0.3f)), new Material(DoorWood, "Door frame"), new Vector3(door.X, 4.3f, BackZ + 0.2f));
        // The door is only laid on the back wall, whose collider runs on unbroken behind it.
        Parts.Shape("Door", room, ProceduralMesh.Box(new Vector3(6.6f, 7.6f, 0.4f)), glass, new Vector3(door.X, 3.8f, BackZ + 0.2f));
        // The mat starts at the wall and ends 2 units past the door point: for Z = -30 it is 8
        // long and runs from -36 to -28.
        var matLength = door.Z - BackZ + 2f;
        Flat(room, "Door Mat", new Vector3(door.X, 0f, BackZ + matLength / 2f), new Vector2(7f, matLength), Mat, 0.04f);
        var sign = Parts.Node("Shop Sign", room, new Vector3(door.X, 9.4f, BackZ + 0.5f));
        Parts.Shape("Board", sign, ProceduralMesh.Box(new Vector3(14f, 2.2f, 0.3f)), new Material(DoorWood, "Sign"), Vector3.Zero);
        var text = Parts.Node("Text", sign, new Vector3(0f, 0f, 0.3f)).AddComponent<TextMesh>();
        text.text = "BREWLINE COFFEE";
        text.color = RugBorder;
        text.characterSize = 1.5f;
    }

    private static void Flat(GameObject parent, string name, Vector3 centre, Vector2 size, Color colour, float lift) =>
        Parts.Shape(name, parent, ProceduralMesh.Box(new Vector3(size.X, 0.04f, size.Y)), new Material(colour, name), centre + new Vector3(0f, lift, 0f));

    /// <summary>
    /// Mesh and collider take the same size, so what is seen is what blocks.
    /// </summary>
    private static void Solid(GameObject parent, string name, Vector3 at, Vector3 size, Color colour)
    {
        var wall = Parts.Shape(name, parent, ProceduralMesh.Box(size), new Material(colour, name), at);
        wall.AddComponent<BoxCollider>().size = size;
    }
}
