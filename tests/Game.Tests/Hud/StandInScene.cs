using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using static Game.Content.GamePalette;

namespace Game.Tests.Hud;

/// <summary>
/// A stand-in for the coffee shop and the skin shop, so the HUD's scene switches are seen apart from
/// those scenes: the scene's name on a plain card and a "Back" button that returns to the runner.
/// </summary>
public static class StandInScene
{
    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().backgroundColor = Cream;
        var root = Ui.Canvas(scene.name);
        Ui.Caption(Ui.Box(root, "Title", new Vector2(90, 700), new Vector2(900, 220), Card, 48, shadow: true),
            "Label", scene.name, 84, Ink);

        var switcher = root.gameObject.AddComponent<SceneManagement>();
        var back = Ui.BigButton(root, "Back", "Back", new Vector2(240, 1200), new Vector2(600, 180), Orange, 80);
        back.onClick.AddListener(() => switcher.LoadTargetScene(0));
    }
}
