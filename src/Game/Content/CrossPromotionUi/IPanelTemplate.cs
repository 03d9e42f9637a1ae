namespace Game.Content.CrossPromotionUi;

/// <summary>
/// A panel template of the cross-promotion module. Every such class in the game is found and
/// registered under "Prefab/UIPanel/" and its panel's name, so a new panel needs no other edit.
/// </summary>
public interface IPanelTemplate
{
    UIPanelName Panel { get; }

    /// <summary>Builds the panel's tree: a root that fills the canvas and carries the panel's <see cref="global::CrossPromotion.UI.UIItem"/>.</summary>
    Engine.Core.GameObject Build();
}
