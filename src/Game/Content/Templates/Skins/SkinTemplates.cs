using Engine.Core;

namespace Game.Content.Templates.Skins;

/// <summary>
/// The skins' materials and models by the resource paths that <see cref="BuckData"/> lists, and the
/// stage the skin preview camera looks at.
/// </summary>
public static class SkinTemplates
{
    public const string PreviewStage = "Skins/Preview stage";

    public static void Register(World world)
    {
        CupMaterials.Register(world.System<SkinMaterials>());
        var templates = world.Templates;
        templates.Register("models/recipe-cream-2", RecipeModels.CreamLevel2);
        templates.Register("models/recipe-cream-3", RecipeModels.CreamLevel3);
        templates.Register("models/recipe-cinnamon-2", RecipeModels.CinnamonLevel2);
        templates.Register("models/recipe-cinnamon-3", RecipeModels.CinnamonLevel3);
        templates.Register("models/recipe-cookie-2", RecipeModels.CookieLevel2);
        templates.Register("models/recipe-cookie-3", RecipeModels.CookieLevel3);
        templates.Register("models/hand-plain", HandModels.Plain);
        templates.Register("models/hand-glove", HandModels.Glove);
        templates.Register("models/hand-bracelet", HandModels.Bracelet);
        templates.Register("models/hand-robot", HandModels.Robot);
        templates.Register(PreviewStage, PreviewStageTemplate.Build);
    }
}
