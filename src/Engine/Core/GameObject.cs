/*
 * Holds a scene node's components and works out whether the node is active in its hierarchy. The
 * constructor ties the transform to the object and hands the object to the world's scenes.
 * SetActive changes the node's own switch, and RefreshActiveInHierarchy carries the result down
 * the subtree, telling the lifecycle of changes on live objects. AddComponent wakes a behaviour at
 * once on a live, active object. The component lookups read the component list, some also going up
 * or down the transform tree, and pass over destroyed components.
 */
using Engine.Scenes;

namespace Engine.Core;

/// <summary>A node of a scene: a transform, a list of components, a tag, a layer and an active switch.</summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    internal readonly List<Component> components = new(4);
    internal Scene? scene;
    private bool _activeSelf = true;
    /// <summary>
    /// Cached result of this object's switch and its ancestors' switches, so reading it needs no
    /// walk up the tree.
    /// </summary>
    private bool _activeInHierarchy = true;
    private int _layer;

    public GameObject(string name = "GameObject") : this(name, new Transform()) { }

    private GameObject(string name, Transform transform)
    {
        this.name = name;
        this.transform = transform;
        // The owner and the list entry are in place before Adopt sees the object, and the
        // transform is the first component.
        transform.owner = this;
        components.Add(transform);
        World.Current.Scenes.Adopt(this);
    }

    /// <summary>Creates an object whose transform is a subtype, such as a UI rect transform.</summary>
    public static GameObject Create<TTransform>(string name) where TTransform : Transform, new() => new(name, new TTransform());

    internal static GameObject CreateWithTransform(string name, Transform transform) => new(name, transform);

    public Transform transform { get; }
    public GameObject gameObject => this;
    public string tag { get; set; } = Untagged;

    public int layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), "layers are 0 to 31");
            _layer = value;
        }
    }

    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy => _activeInHierarchy;
    public Scene? sceneOf => scene;

    /// <summary>In a loaded scene whose objects have woken; templates and objects under construction are not.</summary>
    internal bool isLive => scene is { isLive: true } && !destroyed;

    public bool CompareTag(string value) => string.Equals(tag, value, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    /// <summary>Recomputes the hierarchy flag of this subtree and runs enable/disable callbacks for what changed.</summary>
    internal void RefreshActiveInHierarchy()
    {
        // Reads the parent's cached flag instead of walking up, so a parent must be refreshed
        // before its children; a root counts as having an active parent.
        var parentActive = transform.parent?.gameObject._activeInHierarchy ?? true;
        var now = _activeSelf && parentActive;
        if (now != _activeInHierarchy)
        {
            // Stored before the callbacks run, so code they call reads the new state.
            _activeInHierarchy = now;
            if (isLive)
            {
                if (now) World.Current.Lifecycle.OnBecameActive(this);
                else World.Current.Lifecycle.OnBecameInactive(this);
            }
        }
        // Children follow the object's own callbacks. A child whose own switch is off stays
        // inactive when its parent comes back on, so it gets no callback.
        var children = transform.children;
        for (var i = 0; i < children.Count; i++) children[i].gameObject.RefreshActiveInHierarchy();
    }

    /// <summary>
    /// Sets this object's flag only: no callbacks run and the children keep theirs.
    /// </summary>
    internal void SetActiveInHierarchyQuietly(bool value) => _activeInHierarchy = value;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    internal Component AddComponent(Component component)
    {
        if (component is Transform) throw new InvalidOperationException("a GameObject has exactly one transform");
        // The owner is set before Wake, because Awake may read gameObject, which throws while
        // there is no owner.
        component.owner = this;
        components.Add(component);
        if (component is Behaviour behaviour)
        {
            behaviour.hooks = BehaviourHooks.For(behaviour.GetType());
            // On an inactive or not yet live object the behaviour is added here but not woken.
            if (isLive && _activeInHierarchy) World.Current.Lifecycle.Wake(behaviour);
        }
        return component;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        // Searches in the order added, so the first of several matches wins; T may be an
        // interface, since the test is on the runtime type.
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T match && !components[i].destroyed) return match;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (var i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]) && !components[i].destroyed) return components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On failure the out value is null despite its non-nullable type, so callers must check
        // the result.
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        GetComponents(found);
        return found.ToArray();
    }

    /// <summary>Fills the list without allocating a new one.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T match && !components[i].destroyed) results.Add(match);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, since nothing below it can be
        // active. Otherwise the object itself comes before its children, and each child's branch
        // is searched to its end before the next.
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found.ToArray();
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T match && !components[i].destroyed) found.Add(match);
        var children = transform.children;
        for (var i = 0; i < children.Count; i++) children[i].gameObject.CollectInChildren(found, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            // Skips rather than stops, because an ancestor of an inactive object can still be
            // active: with the child off and its parent on, the parent's component is found.
            if (!includeInactive && !t.gameObject._activeInHierarchy) continue;
            var own = t.gameObject.GetComponent<T>();
            if (own != null) return own;
        }
        return null;
    }

    /// <summary>The first active object of that name in the loaded scenes; a slash path searches from a root.</summary>
    public static GameObject? Find(string nameOrPath) => SceneQueries.FindByName(nameOrPath);

    public static GameObject? FindWithTag(string tag) => SceneQueries.FindByTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => SceneQueries.FindAllByTag(tag);
}
