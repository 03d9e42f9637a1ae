using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Templates.Runner;

namespace Game.Content.Templates.Finish;

/// <summary>
/// The bonus money the hand carries up the tower: a tray of coin stacks and note bundles. The hand
/// is put at the target point just in front of it, which rides with the money.
/// </summary>
internal static class BonusMoneyTemplate
{
    private static readonly Vector3 TargetOffset = new(0f, 0f, -0.8f);

    public static GameObject Build(GameObject stage, Vector3 at, out GameObject targetPoint)
    {
        var money = Parts.Node("Bonus money", stage, at);
        Parts.Shape("Tray", money, ProceduralMesh.Box(new Vector3(1.6f, 0.12f, 0.9f)), new Material(FinishPalette.Tray, "Tray"), new Vector3(0f, 0.06f, 0f));

        var coin = ProceduralMesh.Cylinder(0.2f, 0.07f, 18);
        var gold = new Material(FinishPalette.Coin, "Coin");
        var edge = new Material(FinishPalette.CoinEdge, "Coin edge");
        float[] stackX = [-0.5f, 0f, 0.5f];
        int[] heights = [4, 6, 3];
        for (var s = 0; s < stackX.Length; s++)
        for (var i = 0; i < heights[s]; i++)
            Parts.Shape("Coin", money, coin, i % 2 == 0 ? gold : edge, new Vector3(stackX[s], 0.16f + 0.07f * i, -0.15f));

        var note = ProceduralMesh.Box(new Vector3(0.62f, 0.16f, 0.3f));
        var green = new Material(FinishPalette.Note, "Notes");
        var band = new Material(FinishPalette.CheckLight, "Note band");
        for (var i = 0; i < 2; i++)
        {
            var bundle = Parts.Shape("Notes", money, note, green, new Vector3(-0.36f + 0.72f * i, 0.2f, 0.22f));
            Parts.Shape("Band", bundle, ProceduralMesh.Box(new Vector3(0.12f, 0.17f, 0.31f)), band, Vector3.Zero);
        }

        targetPoint = Parts.Node("Target point", money, TargetOffset);
        return money;
    }
}
