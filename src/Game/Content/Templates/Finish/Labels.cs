using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Templates.Runner;

namespace Game.Content.Templates.Finish;

/// <summary>World text on a dark board, so a label reads over any colour of the stage behind it.</summary>
internal static class Labels
{
    public static GameObject Plaque(string name, GameObject parent, Vector3 localPosition, string text, Vector2 size, float characterSize)
    {
        var plaque = Parts.Node(name, parent, localPosition);
        Parts.Shape("Board", plaque, ProceduralMesh.Box(new Vector3(size.X, size.Y, 0.08f)), new Material(FinishPalette.Plaque, "Plaque"), Vector3.Zero);
        var label = Parts.Node("Text", plaque, new Vector3(0f, 0f, -0.06f));
        var mesh = label.AddComponent<TextMesh>();
        mesh.text = text;
        mesh.color = FinishPalette.PlaqueText;
        mesh.characterSize = characterSize;
        return plaque;
    }
}
