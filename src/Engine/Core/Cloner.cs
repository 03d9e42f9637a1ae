/*
 * Clones a GameObject with its components and children in two passes. CopyTree first builds the
 * bare objects and records each source with its copy in a map; CopyFields then fills the
 * components, and Remap uses the finished map to redirect references. Instantiate drives both
 * inside a template scope, sets the root's pose and only then places the copy in a scene.
 */
using System.Collections;
using System.Collections.Frozen;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Deep copies of object trees. Component fields are copied; references to objects inside the
/// copied tree (directly, in arrays or in lists) point to their copies, references outside stay.
/// Fields marked [RuntimeOnly] and delegates are not copied.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();
    /// <summary>
    /// The field walk stops at these types because their state, such as owner, list slots and
    /// lifecycle flags, belongs to one object; what a copy needs from them is set explicitly.
    /// </summary>
    private static readonly FrozenSet<Type> EngineBases = new[] { typeof(EngineObject), typeof(Component), typeof(Behaviour), typeof(Transform) }.ToFrozenSet();

    public static T Instantiate<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation, bool worldPositionStays)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        var sourceObject = original as GameObject ?? (original as Component)?.gameObject
            ?? throw new ArgumentException($"cannot clone a {original.GetType().Name}");

        var world = World.Current;
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        world.Scenes.BeginTemplate();
        GameObject copy;
        try
        {
            copy = CopyTree(sourceObject, map);
            copy.name = sourceObject.name + "(Clone)";
            // Waits until the whole tree is in the map, since a field may refer to an object that
            // CopyTree reaches later.
            foreach (var (from, to) in map)
                if (from is Component fromComponent) CopyFields(fromComponent, (Component)to, map);
        }
        finally { world.Scenes.EndTemplate(); }

        // The pose is set before the copy joins a scene, so its Awake and OnEnable already see it.
        var source = sourceObject.transform;
        var target = copy.transform;
        // A given position or rotation takes the missing half from the source's world pose and
        // keeps the local scale. With neither, a copy under a parent keeps the source's local pose
        // unless worldPositionStays is set: a source at local (1, 0, 0) sits at (1, 0, 0) under
        // the new parent too.
        if (position.HasValue || rotation.HasValue)
            SetWorldPose(target, parent, position ?? source.position, rotation ?? source.rotation, null);
        else if (parent == null || worldPositionStays)
            SetWorldPose(target, parent, source.position, source.rotation, source.lossyScale);
        world.Scenes.Place(copy, parent);

        // Cloning a component copies its whole GameObject but returns the new component.
        return (T)map[original];
    }

    /// <summary>Places the detached copy at a world pose under the parent it will get; a null scale keeps its local scale.</summary>
    private static void SetWorldPose(Transform target, Transform? parent, Vector3 position, Quaternion rotation, Vector3? worldScale)
    {
        target.localPosition = parent == null ? position : parent.InverseTransformPoint(position);
        // Takes the parent's turn out: 120 degrees wanted about y under a parent at 90 is stored
        // as 30. Scale works alike, so 2 under a parent of 4 becomes 0.5.
        target.localRotation = parent == null ? rotation : Quaternion.Inverse(parent.rotation) * rotation;
        if (worldScale is { } scale) target.localScale = parent == null ? scale : scale / parent.lossyScale;
    }

    private static GameObject CopyTree(GameObject source, Dictionary<EngineObject, EngineObject> map)
    {
        var transform = (Transform)Activator.CreateInstance(source.transform.GetType(), nonPublic: true)!;
        var copy = GameObject.CreateWithTransform(source.name, transform);
        copy.tag = source.tag;
        copy.layer = source.layer;
        copy.SetActive(source.activeSelf);
        transform.CopyLocalPose(source.transform);
        map[source] = copy;
        map[source.transform] = transform;

        foreach (var component in source.components)
        {
            // The transform already exists, and a destroyed component stays out of the map, so
            // fields naming it keep pointing to the original.
            if (component is Transform || component.destroyed) continue;
            var created = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            map[component] = created;
            copy.AddComponent(created);
        }
        foreach (var child in source.transform.children)
        {
            if (child.gameObject.destroyed) continue;
            var childCopy = CopyTree(child.gameObject, map);
            childCopy.transform.SetParent(transform, false);
            childCopy.transform.CopyLocalPose(child);
        }
        return copy;
    }

    private static void CopyFields(Component from, Component to, Dictionary<EngineObject, EngineObject> map)
    {
        // The switch lives in Behaviour, which the field walk leaves out, and the public setter
        // would notify the lifecycle.
        if (from is Behaviour fromBehaviour) ((Behaviour)to).SetEnabledQuietly(fromBehaviour.enabled);
        foreach (var field in FieldsOf(from.GetType()))
            field.SetValue(to, Remap(field.GetValue(from), map));
    }

    private static object? Remap(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject engineObject:
                return map.GetValueOrDefault(engineObject, engineObject);
            case Array array:
            {
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++) copy.SetValue(Remap(array.GetValue(i), map), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(Remap(item, map));
                return copy;
            }
            // Strings, structs and other classes pass through as they are, so a dictionary or
            // plain object ends up shared by source and copy.
            default:
                return value;
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Walks up level by level because GetFields on a derived type leaves out the private
        // fields of its bases.
        for (var current = t; current != null && !EngineBases.Contains(current); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // A skipped field keeps what the copy's own constructor gave it.
                if (field.IsDefined(typeof(RuntimeOnlyAttribute)) || typeof(Delegate).IsAssignableFrom(field.FieldType)) continue;
                fields.Add(field);
            }
        }
        return fields.ToArray();
    });
}
