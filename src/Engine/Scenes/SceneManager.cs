using Engine.Core;

namespace Engine.Scenes;

/// <summary>Loads scenes of the build list by index or name.</summary>
public static class SceneManager
{
    private static SceneState State => World.Current.Scenes;

    /// <summary>Loads at the end of this frame; the new scene's Start callbacks run in the next frame.</summary>
    public static void LoadScene(int buildIndex) => State.QueueLoad(State.Resolve(buildIndex));
    public static void LoadScene(string name) => State.QueueLoad(State.Resolve(name));

    public static AsyncOperation LoadSceneAsync(int buildIndex) => State.QueueLoadAsync(State.Resolve(buildIndex));
    public static AsyncOperation LoadSceneAsync(string name) => State.QueueLoadAsync(State.Resolve(name));

    public static Scene GetActiveScene() => State.Active;
    public static int sceneCountInBuildSettings => State.Catalog.Count;

    public static event Action<Scene> sceneLoaded
    {
        add => State.SceneLoaded += value;
        remove => State.SceneLoaded -= value;
    }
}
