/*
 * Creates the scene objects that the template builders are made of: Node makes a named, placed
 * object, and both Shape overloads build on it to add a mesh and material.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Templates.Runner;

/// <summary>Small steps the runner's template builders share: empty nodes and coloured shapes under a parent.</summary>
internal static class Parts
{
    public static GameObject Node(string name, GameObject? parent, Vector3 localPosition, bool active = true)
    {
        var node = new GameObject(name);
        // With false the node keeps its local values, so the position set next is relative to the
        // parent; a null parent leaves it a root.
        if (parent != null) node.transform.SetParent(parent.transform, false);
        node.transform.localPosition = localPosition;
        node.SetActive(active);
        return node;
    }

    public static GameObject Shape(string name, GameObject? parent, Mesh mesh, Material material, Vector3 localPosition)
    {
        var shape = Node(name, parent, localPosition);
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        return shape;
    }

    /// <summary>
    /// The scale is set on the object itself, so children added later inherit it.
    /// </summary>
    public static GameObject Shape(string name, GameObject? parent, Mesh mesh, Material material, Vector3 localPosition, Vector3 localScale)
    {
        var shape = Shape(name, parent, mesh, material, localPosition);
        shape.transform.localScale = localScale;
        return shape;
    }
}
