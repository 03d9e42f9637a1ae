using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Templates.Runner;

namespace Game.Content.Templates.Finish;

/// <summary>
/// The stage after the finish line, laid out along z from the line: the entry that sends cups
/// jumping to eight slots, four bonus hands over the lane, the end trigger, the bonus money and
/// the rank tower behind it. Its floor is no road, so the ground checks leave the jumping cups be.
/// </summary>
internal static class BonusStageTemplate
{
    public const string Name = FinishLine.BonusStageName;

    public const float EntryZ = 1.5f;
    public const float EndZ = 22.5f;
    public const float MoneyZ = 24.4f;

    private const float HalfWidth = RoadTemplate.Width / 2f + 0.2f;
    private const float FloorStart = -0.5f;
    // A little above the road, so a road that runs on under the stage does not show through.
    private const float FloorTop = 0.05f;
    private const float StripeLength = 2f;
    private const float SlotX = 3.3f;
    private const float FirstSlotZ = 16.5f;
    private const float SlotGap = 1.5f;
    private const int Slots = 8;

    private static readonly (float z, bool left, int value)[] Hands = [(5f, true, 10), (8f, false, 20), (11f, true, 30), (14f, false, 50)];

    public static GameObject Build()
    {
        var stage = new GameObject(Name);
        // One kinematic body for every trigger of the stage: the hand brings none, and pairs need one.
        var body = stage.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;

        Floor(stage);
        var entry = Entry(stage);
        for (var i = 0; i < Slots; i++) entry.drinkSet.Add(Slot(stage, i));
        for (var i = 0; i < Hands.Length; i++)
        {
            var (z, left, value) = Hands[i];
            BonusHandTemplate.Build(stage, new Vector3(left ? -BonusHandTemplate.SideX : BonusHandTemplate.SideX, 0f, z), left, value,
                FinishPalette.Cuffs[i % FinishPalette.Cuffs.Length]);
        }

        var end = Trigger("End", stage, EndZ, new Vector3(RoadTemplate.Width, 3f, 0.6f)).AddComponent<PlayerBonusTrigger>();
        end.bonusMoney = BonusMoneyTemplate.Build(stage, new Vector3(0f, 0f, MoneyZ), out var target);
        end.targetPoint = target;
        end.ranks = RankTowerTemplate.Build(stage, RankTowerTemplate.FrontZ);
        return stage;
    }

    private static void Floor(GameObject stage)
    {
        var length = RankTowerTemplate.BackZ + 1f - FloorStart;
        var floor = Parts.Shape("Floor", stage, ProceduralMesh.Box(new Vector3(2f * HalfWidth, 0.3f, length)), new Material(FinishPalette.Stage, "Stage"),
            new Vector3(0f, FloorTop - 0.15f, FloorStart + length / 2f));
        var stripe = ProceduralMesh.Box(new Vector3(2f * HalfWidth - 0.6f, 0.02f, StripeLength / 2f));
        var paint = new Material(FinishPalette.StageStripe, "Stage stripe");
        for (var z = EntryZ + StripeLength; z < EndZ; z += StripeLength)
            Parts.Shape("Stripe", stage, stripe, paint, new Vector3(0f, FloorTop + 0.01f, z));
        var rail = ProceduralMesh.Box(new Vector3(0.35f, 0.45f, length));
        var trim = new Material(FinishPalette.Rail, "Rail");
        Parts.Shape("Rail left", floor, rail, trim, new Vector3(-HalfWidth - 0.17f, 0.2f, 0f));
        Parts.Shape("Rail right", floor, rail, trim, new Vector3(HalfWidth + 0.17f, 0.2f, 0f));
    }

    /// <summary>The gold band across the stage's start.</summary>
    private static BuckJumpTrigger Entry(GameObject stage)
    {
        var entry = Trigger("Entry", stage, EntryZ, new Vector3(RoadTemplate.Width, 3f, 0.6f));
        Parts.Shape("Band", entry, ProceduralMesh.Box(new Vector3(2f * HalfWidth, 0.03f, 0.8f)), new Material(FinishPalette.Entry, "Entry"), new Vector3(0f, FloorTop + 0.015f, 0f));
        return entry.AddComponent<BuckJumpTrigger>();
    }

    /// <summary>A coaster by the stage's edge, alternating sides front to back, where a jumping cup lands.</summary>
    private static GameObject Slot(GameObject stage, int index)
    {
        var x = index % 2 == 0 ? -SlotX : SlotX;
        var slot = Parts.Node($"Slot {index + 1}", stage, new Vector3(x, FloorTop + 0.06f, FirstSlotZ + index / 2 * SlotGap));
        Parts.Shape("Coaster", slot, ProceduralMesh.Cylinder(0.6f, 0.06f), new Material(FinishPalette.Coaster, "Coaster"), new Vector3(0f, -0.03f, 0f));
        Parts.Shape("Rim", slot, ProceduralMesh.Torus(0.58f, 0.05f, 24, 8), new Material(FinishPalette.CoasterRim, "Coaster rim"), Vector3.Zero);
        return slot;
    }

    private static GameObject Trigger(string name, GameObject stage, float z, Vector3 size)
    {
        var node = Parts.Node(name, stage, new Vector3(0f, 0f, z));
        var volume = node.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = size;
        volume.center = new Vector3(0f, size.Y / 2f, 0f);
        return node;
    }
}
