using Engine.Core;
using Engine.Scenes;

namespace Game.Content.Scenes;

/// <summary>The boot scene: it only hands over to the runner scene.</summary>
public static class BootSceneBuilder
{
    public static void Build(Scene scene) => new GameObject("Boot").AddComponent<LoadFirstScene>();

    private sealed class LoadFirstScene : Behaviour
    {
        protected override void Start() => SceneManager.LoadScene(1);
    }
}
