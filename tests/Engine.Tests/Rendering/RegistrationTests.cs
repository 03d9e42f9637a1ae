/*
 * Checks which renderers and which light the rendering system sees as components are enabled,
 * disabled, copied and destroyed. The tests create objects through a helper, change their state
 * and read the system's lists directly. Enabling and disabling must show at once; destruction is
 * checked after a step.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class RegistrationTests : IDisposable
{
    private readonly EngineFixture _engine = new();
    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Looked up on each use, so it follows the current world and is not kept from an earlier test.
    /// </summary>
    private static RenderingSystem Rendering => World.Current.System<RenderingSystem>();

    private static MeshRenderer Renderer(string name, Mesh mesh, Material material)
    {
        var renderer = new GameObject(name).AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        return renderer;
    }

    [Fact]
    public void Renderers_are_listed_only_while_enabled_and_active()
    {
        var mesh = ProceduralMesh.Cube();
        var material = new Material(Color.red);
        var a = Renderer("A", mesh, material);
        var b = Renderer("B", mesh, material);
        var c = Renderer("C", mesh, material);
        Assert.Equal(3, Rendering.Renderers.Count);

        // Two separate ways out of the list: the component's own switch and the whole object's.
        a.enabled = false;
        b.gameObject.SetActive(false);
        Assert.Equal(1, Rendering.Renderers.Count);
        Assert.Same(c, Rendering.Renderers[0]);

        EngineObject.Destroy(c.gameObject);
        // Destroyed objects are only checked after a step has run.
        _engine.Step();
        Assert.Equal(0, Rendering.Renderers.Count);

        // Switching both back on must list them again without creating anything new.
        b.gameObject.SetActive(true);
        a.enabled = true;
        Assert.Equal(2, Rendering.Renderers.Count);
    }

    [Fact]
    public void Copies_of_a_template_share_its_mesh_and_material_and_the_template_is_not_drawn()
    {
        var template = Renderer("Cup", ProceduralMesh.Cylinder(), new Material(Color.white));
        template.gameObject.SetActive(false);

        var copy = EngineObject.Instantiate(template.gameObject);
        // The copy comes from an inactive template, so it is switched on here to be listed.
        copy.SetActive(true);
        var renderer = copy.GetComponent<MeshRenderer>()!;

        // Same instance, not an equal copy: changing the material through one renderer affects the
        // other.
        Assert.Same(template.mesh, renderer.mesh);
        Assert.Same(template.material, renderer.material);
        Assert.Equal(1, Rendering.Renderers.Count);
        Assert.Same(renderer, Rendering.Renderers[0]);
    }

    [Fact]
    public void The_scene_is_lit_by_the_first_enabled_light()
    {
        // No light gives null, so readers of this property must allow for an unlit scene, also
        // after the only light is disabled.
        Assert.Null(Rendering.MainLight);
        var sun = new GameObject("Sun").AddComponent<Light>();
        Assert.Same(sun, Rendering.MainLight);
        sun.enabled = false;
        Assert.Null(Rendering.MainLight);
    }
}
