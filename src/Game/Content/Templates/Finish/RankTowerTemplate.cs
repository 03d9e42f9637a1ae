using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Templates.Runner;

namespace Game.Content.Templates.Finish;

/// <summary>
/// The rank tower: seven rows of thin steps stacked into one column, a colour per row and a board
/// with the money where each row begins. Rows 0 to 5 hold 50 money each in nine steps of 5; the
/// top row runs on from 300. Every step reaches forward with its trigger to where the hand climbs,
/// and slides out towards the player once the hand has passed it.
/// </summary>
internal static class RankTowerTemplate
{
    public const float FrontZ = BonusStageTemplate.MoneyZ + 0.8f;
    public const float Depth = 2.4f;
    public const float BackZ = FrontZ + Depth;
    public const float StepHeight = 0.3f;
    public const int TopRowSteps = 20;

    private const int LowRowSteps = PlayerBonusTrigger.LastLowStep + 1;
    private const float Width = 4.4f;
    private const float ReachForward = 1.9f;

    private static readonly AnimatorController Passed = new AnimatorController("Rank step")
        .AddState("Out", ProceduralClips.MoveBy("Out", new Vector3(0f, 0f, -0.45f), 0.3f))
        .SetEntry("Out");

    public static GameObject Build(GameObject stage, float frontZ)
    {
        var ranks = Parts.Node("Ranks", stage, new Vector3(0f, 0f, frontZ + Depth / 2f));
        var slab = ProceduralMesh.Box(new Vector3(Width, StepHeight * 0.92f, Depth));
        var level = 0;
        for (var row = 0; row <= PlayerBonusTrigger.TopRow; row++)
        {
            var rowNode = Parts.Node($"Row {row}", ranks, Vector3.Zero);
            var colour = FinishPalette.Rows[row];
            Material[] shades = [new(colour, $"Row {row}"), new(colour * 0.92f, $"Row {row} shade")];
            var steps = row == PlayerBonusTrigger.TopRow ? TopRowSteps : LowRowSteps;
            for (var step = 0; step < steps; step++) Step(rowNode, step, ++level * StepHeight, slab, shades[step % 2]);
            var money = row * PlayerBonusTrigger.RowMoney;
            Labels.Plaque("Money", rowNode.transform.GetChild(0).gameObject, new Vector3(-Width / 2f + 0.85f, -StepHeight / 2f, -Depth / 2f - 0.06f),
                row == PlayerBonusTrigger.TopRow ? $"${money}+" : $"${money}", new Vector2(1.4f, 0.5f), 0.4f);
        }
        return ranks;
    }

    /// <summary>A step's object sits at its top, where the runner stands when its money is reached.</summary>
    private static void Step(GameObject row, int index, float top, Mesh slab, Material shade)
    {
        var step = Parts.Node($"Step {index}", row, new Vector3(0f, top, 0f));
        Parts.Shape("Slab", step, slab, shade, new Vector3(0f, -StepHeight / 2f, 0f));
        var volume = step.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(1.6f, StepHeight, Depth + ReachForward);
        volume.center = new Vector3(0f, -StepHeight / 2f, -ReachForward / 2f);
        var animator = step.AddComponent<Animator>();
        animator.controller = Passed;
        animator.enabled = false;
        step.AddComponent<RankTrigger>();
    }
}
