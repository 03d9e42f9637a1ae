using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// What is to be drawn this frame: the enabled renderers, cameras, lights, emitters and world texts,
/// registered as they are enabled, plus the scene's lighting settings and the screen size.
/// The window host walks these lists; the headless host simply never draws them.
/// </summary>
public sealed class RenderingSystem : EngineSystem
{
    /// <summary>The size a headless run pretends to have: a portrait phone screen.</summary>
    public const int DefaultScreenWidth = 1080;
    public const int DefaultScreenHeight = 1920;

    // Room for a level's worth of renderers, so parts of a level first shown in play (a gate's liquid) do not grow the list.
    public RegisteredList<MeshRenderer> Renderers { get; } = new(1024);
    public RegisteredList<Camera> Cameras { get; } = new();
    public RegisteredList<Light> Lights { get; } = new();
    public RegisteredList<ParticleEmitter> Emitters { get; } = new();
    public RegisteredList<WorldText> Texts { get; } = new();

    public RenderSettingsState Settings { get; } = new();

    public int ScreenWidth { get; private set; } = DefaultScreenWidth;
    public int ScreenHeight { get; private set; } = DefaultScreenHeight;

    /// <summary>The window host reports the size of what it draws into.</summary>
    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    /// <summary>The light that lights the scene: the first enabled directional light, if any.</summary>
    public Light? MainLight => Lights.Count > 0 ? Lights[0] : null;

    // Looked up first without creating: World.System allocates on every call, and this runs per frame.
    public static RenderingSystem Current => World.Current.FindSystem<RenderingSystem>() ?? World.Current.System<RenderingSystem>();
}
