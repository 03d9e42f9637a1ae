using Engine.Core;
using Engine.Scenes;

namespace Game.Content.Scenes;

/// <summary>A scene whose content is still to come: one root object named after the scene.</summary>
public static class PlaceholderScene
{
    public static void Build(Scene scene) => _ = new GameObject(scene.name);
}
