using Engine.Rendering;

namespace Game.Content.Templates.Skins;

/// <summary>
/// The cup skins, one material each, by the resource paths that <see cref="BuckData"/> lists. Glass
/// is see-through and neon ignores the light, so the two stand apart from the plain colours.
/// </summary>
internal static class CupMaterials
{
    public static void Register(SkinMaterials materials)
    {
        materials.Register("materials/cup-classic", new Material(Color.FromBytes(150, 196, 236), "Cup classic"));
        materials.Register("materials/cup-mint", new Material(Color.FromBytes(120, 204, 170), "Cup mint"));
        materials.Register("materials/cup-berry", new Material(Color.FromBytes(216, 84, 112), "Cup berry"));
        materials.Register("materials/cup-lemon", new Material(Color.FromBytes(250, 212, 84), "Cup lemon"));
        materials.Register("materials/cup-night", new Material(Color.FromBytes(58, 64, 110), "Cup night"));
        materials.Register("materials/cup-glass", new Material(Color.FromBytes(206, 232, 250, 130), "Cup glass") { transparent = true });
        materials.Register("materials/cup-neon", new Material(Color.FromBytes(255, 86, 186), "Cup neon") { lit = false });
    }
}
