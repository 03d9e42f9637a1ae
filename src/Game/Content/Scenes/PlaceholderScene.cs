using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Game.Content.Hud;

namespace Game.Content.Scenes;

/// <summary>
/// A scene whose content is still to come: its name on a plain card and, but in the runner scene
/// itself, a "Back" button that returns to the runner through the scene switcher.
/// </summary>
public static class PlaceholderScene
{
    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().backgroundColor = Color.FromBytes(246, 236, 222);
        var root = HudUi.Canvas(scene.name);
        HudUi.Caption(HudUi.Box(root, "Title", new Vector2(90, 700), new Vector2(900, 220), HudUi.Card, 48, shadow: true),
            "Label", scene.name, 84, HudUi.Ink);
        if (scene.name == GameContent.RunnerScene) return;

        var switcher = root.gameObject.AddComponent<SceneManagement>();
        var back = HudUi.BigButton(root, "Back", "Back", new Vector2(240, 1200), new Vector2(600, 180), HudUi.Orange, 80);
        back.onClick.AddListener(() => switcher.LoadTargetScene(0));
    }
}
