using Engine.Core;

namespace Engine.Scenes;

/// <summary>Searches of the loaded scenes, in scene order, depth first.</summary>
internal static class SceneQueries
{
    public static T? FindFirst<T>(bool includeInactive) where T : class
    {
        foreach (var gameObject in World.Current.Scenes.AllLiveObjects())
        {
            if (!includeInactive && !gameObject.activeInHierarchy) continue;
            var found = gameObject.GetComponent<T>();
            if (found != null && (includeInactive || found is not Behaviour { enabled: false })) return found;
        }
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var results = new List<T>();
        var scratch = new List<T>();
        foreach (var gameObject in World.Current.Scenes.AllLiveObjects())
        {
            if (!includeInactive && !gameObject.activeInHierarchy) continue;
            gameObject.GetComponents(scratch);
            foreach (var found in scratch)
                if (includeInactive || found is not Behaviour { enabled: false }) results.Add(found);
        }
        return results;
    }

    public static GameObject? FindByName(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var slash = nameOrPath.IndexOf('/');
            var rootName = nameOrPath[..slash];
            foreach (var scene in World.Current.Scenes.Loaded)
            foreach (var root in scene.roots)
            {
                if (root.destroyed || root.name != rootName) continue;
                var found = root.transform.Find(nameOrPath[(slash + 1)..]);
                if (found != null && found.gameObject.activeInHierarchy) return found.gameObject;
            }
            return null;
        }
        foreach (var gameObject in World.Current.Scenes.AllLiveObjects())
            if (gameObject.activeInHierarchy && gameObject.name == nameOrPath) return gameObject;
        return null;
    }

    public static GameObject? FindByTag(string tag)
    {
        foreach (var gameObject in World.Current.Scenes.AllLiveObjects())
            if (gameObject.activeInHierarchy && gameObject.CompareTag(tag)) return gameObject;
        return null;
    }

    public static GameObject[] FindAllByTag(string tag) =>
        World.Current.Scenes.AllLiveObjects().Where(g => g.activeInHierarchy && g.CompareTag(tag)).ToArray();
}
