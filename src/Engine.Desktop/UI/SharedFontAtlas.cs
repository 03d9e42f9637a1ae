using Engine.Core;

namespace Engine.Desktop.UI;

/// <summary>The window's one font atlas, which the world texts of the 3D pass and the UI pass both draw from.</summary>
internal sealed class SharedFontAtlas : EngineSystem
{
    private FontAtlas? _atlas;

    public FontAtlas Open(World world) => _atlas ??= new FontAtlas(Path.Combine(world.Options.ContentFolder, "fonts"));
}
