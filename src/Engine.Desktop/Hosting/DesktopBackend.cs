using Engine.Core;

namespace Engine.Desktop.Hosting;

/// <summary>
/// One piece of the window's work (input, audio, the 3D pass, the UI pass). The host calls every
/// backend at each point in ascending <see cref="Order"/>.
/// </summary>
public abstract class DesktopBackend : IDisposable
{
    public virtual int Order => 0;

    /// <summary>The window is open and the world exists.</summary>
    public virtual void Open(World world) { }

    /// <summary>Before the world's frame: read devices.</summary>
    public virtual void BeginFrame(World world) { }

    /// <summary>Between BeginDrawing and EndDrawing.</summary>
    public virtual void Draw(World world) { }

    public virtual void Dispose() => GC.SuppressFinalize(this);
}
