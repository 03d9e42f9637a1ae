using Engine.Core;
using Engine.Scenes;

/// <summary>Switches scenes from buttons: writes the current snapshot, then loads the scene.</summary>
public sealed class SceneManagement : Behaviour
{
    private static readonly WorldSlot<SceneManagement?> _instance = new();

    public static SceneManagement? Instance
    {
        get => _instance.Value.IsAlive() ? _instance.Value : null;
        private set => _instance.Value = value;
    }

    protected override void Start() => Instance = this;

    /// <summary>0 loads "Game", 1 "Coffee Shop", 2 "Shop": build index index + 1.</summary>
    public void LoadTargetScene(int index)
    {
        SaveManager.instance?.SaveGame();
        SceneManager.LoadScene(index + 1);
    }
}
