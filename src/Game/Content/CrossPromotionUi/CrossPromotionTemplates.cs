using Engine.Core;
using Engine.Resources;
using CpUIManager = CrossPromotion.UI.UIManager;

namespace Game.Content.CrossPromotionUi;

/// <summary>
/// The cross-promotion module's templates: its canvas with the panel manager and the entry widgets,
/// and every panel template of the game. <see cref="Place"/> puts the canvas into a scene once per
/// run; the manager keeps itself across scene loads from then on.
/// </summary>
public static class CrossPromotionTemplates
{
    public const string ModuleCanvas = "Prefab/CrossPromotion/CrossPromotionUI";

    /// <summary>The banner list shown in the canvas (hidden until asked for).</summary>
    public const string BannerListDisplay = "Prefab/CrossPromotion/BannerListDisplay";

    public const string RewardItem = "Prefab/UIPanel/Items/RewardItem";

    public static void Register(World world)
    {
        world.Templates.Register(ModuleCanvas, ModuleCanvasTemplate.Build);
        world.Templates.Register(RewardItem, RewardItemTemplate.Build);
        world.Templates.Register(BannerListDisplay, BannerListTemplate.Build);
        foreach (var template in PanelTemplates())
            world.Templates.Register(CpUIManager.PanelPathPrefix + template.Panel, template.Build);
    }

    /// <summary>The module's canvas, unless a manager from an earlier scene is already there.</summary>
    public static void Place()
    {
        if (EngineObject.FindObjectOfType<CpUIManager>(includeInactive: true).IsAlive()) return;
        var template = Resources.Load<GameObject>(ModuleCanvas) ?? throw new InvalidOperationException($"no template \"{ModuleCanvas}\"");
        EngineObject.Instantiate(template).name = template.name;
    }

    private static IEnumerable<IPanelTemplate> PanelTemplates()
    {
        foreach (var type in typeof(CrossPromotionTemplates).Assembly.GetTypes())
            if (type is { IsClass: true, IsAbstract: false } && typeof(IPanelTemplate).IsAssignableFrom(type))
                yield return (IPanelTemplate)Activator.CreateInstance(type)!;
    }
}
