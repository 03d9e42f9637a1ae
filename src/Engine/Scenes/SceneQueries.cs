/*
 * Searches walk the current world's loaded scenes through SceneState.FirstLiveObject, which visits
 * the active scene before the kept one. A visitor that returns true ends the walk, and that object
 * is the result; the collecting searches return false at every object, so the walk runs to its end
 * while matches gather in a list. The visitors are static lambdas and capture nothing, so the list
 * and the search terms travel in the state argument. They must not add, remove or move objects,
 * because the walk reads the child lists in place.
 */
using Engine.Core;

namespace Engine.Scenes;

/// <summary>Searches of the loaded scenes, in scene order, depth first.</summary>
internal static class SceneQueries
{
    /// <summary>
    /// The walk yields only the object, so the component is looked up on it a second time, under
    /// the same includeInactive rule.
    /// </summary>
    public static T? FindFirst<T>(bool includeInactive) where T : class =>
        World.Current.Scenes.FirstLiveObject(includeInactive, static (g, inactive) => FirstOn<T>(g, inactive) != null) is { } found
            ? FirstOn<T>(found, includeInactive)
            : null;

    public static List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var results = new List<T>();
        World.Current.Scenes.FirstLiveObject((results, includeInactive), static (gameObject, search) =>
        {
            if (!search.includeInactive && !gameObject.activeInHierarchy) return false;
            var components = gameObject.components;
            // One object can add several results, one for each matching component.
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T found && !components[i].destroyed && Counts(found, search.includeInactive)) search.results.Add(found);
            return false;
        });
        return results;
    }

    public static GameObject? FindByName(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            // "Shop/Door/Handle" splits at the first slash: a root named "Shop", then
            // "Door/Handle" searched below it.
            var slash = nameOrPath.IndexOf('/');
            var rootName = nameOrPath[..slash];
            foreach (var scene in World.Current.Scenes.Loaded)
            foreach (var root in scene.roots)
            {
                if (root.destroyed || root.name != rootName) continue;
                var found = root.transform.Find(nameOrPath[(slash + 1)..]);
                // Roots may share a name, so a missing or inactive match moves on to the next
                // root.
                if (found != null && found.gameObject.activeInHierarchy) return found.gameObject;
            }
            return null;
        }
        // Without a slash, the name matches at any depth, not just among roots.
        return World.Current.Scenes.FirstLiveObject(nameOrPath, static (g, name) => g.activeInHierarchy && g.name == name);
    }

    public static GameObject? FindByTag(string tag) =>
        World.Current.Scenes.FirstLiveObject(tag, static (g, t) => g.activeInHierarchy && g.CompareTag(t));

    public static GameObject[] FindAllByTag(string tag)
    {
        var results = new List<GameObject>();
        World.Current.Scenes.FirstLiveObject((results, tag), static (g, search) =>
        {
            if (g.activeInHierarchy && g.CompareTag(search.tag)) search.results.Add(g);
            return false;
        });
        return results.ToArray();
    }

    /// <summary>The first component of that type on the object, when the search counts it.</summary>
    private static T? FirstOn<T>(GameObject gameObject, bool includeInactive) where T : class
    {
        if (!includeInactive && !gameObject.activeInHierarchy) return null;
        var found = gameObject.GetComponent<T>();
        return found != null && Counts(found, includeInactive) ? found : null;
    }

    /// <summary>Without inactive ones, a search passes over disabled behaviours.</summary>
    private static bool Counts<T>(T found, bool includeInactive) => includeInactive || found is not Behaviour { enabled: false };
}
