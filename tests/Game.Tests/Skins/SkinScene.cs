using Engine.Core;
using Engine.Resources;
using Engine.Scenes;
using Game.Content.Templates.Runner;
using Game.Content.Templates.Skins;
using Game.Tests.Support;

namespace Game.Tests.Skins;

/// <summary>Starts a host with the runner's and the skins' templates and one scene built by the test.</summary>
internal static class SkinScene
{
    public static void Start(GameFixture game, Action<Scene> build) => game.Start(world =>
    {
        RunnerTemplates.Register(world);
        SkinTemplates.Register(world);
        world.SceneCatalog.Add(0, "Skins", build);
    });

    public static GameObject Spawn(string template) => EngineObject.Instantiate(Resources.Load<GameObject>(template)!);

    /// <summary>The models under a holder that are still alive once the frame's destructions have run.</summary>
    public static List<string> Models(GameObject holder, int skip = 0)
    {
        var names = new List<string>();
        for (var i = skip; i < holder.transform.childCount; i++) names.Add(holder.transform.GetChild(i).name);
        return names;
    }

    /// <summary>The name a copy of the template at that path gets.</summary>
    public static string CopyName(string template) => Resources.Load<GameObject>(template)!.name + "(Clone)";
}
