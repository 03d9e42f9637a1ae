using Engine.Core;
using Engine.Resources;

namespace Game.Content.Templates.Finish;

/// <summary>
/// The finish's templates by path: the finish line that each level file places at its road's end,
/// and the one bonus stage with the rank tower that the runner scene holds and the line brings to itself.
/// </summary>
public static class FinishTemplates
{
    public const string FinishLine = "Finish/FinishLine";
    public const string BonusStage = "Finish/BonusStage";

    public static void Register(World world)
    {
        world.Templates.Register(FinishLine, FinishLineTemplate.Build);
        world.Templates.Register(BonusStage, BonusStageTemplate.Build);
    }

    /// <summary>
    /// Puts the bonus stage into the scene being built, under the name the finish line looks for.
    /// Call it before the level's objects are made, so the line finds it when it wakes.
    /// </summary>
    public static GameObject PlaceBonusStage()
    {
        var stage = EngineObject.Instantiate(Load(BonusStage));
        stage.name = BonusStageTemplate.Name;
        return stage;
    }

    /// <summary>The finish line with the bonus stage it needs, for tracks built in code.</summary>
    public static GameObject PlaceWithBonusStage()
    {
        PlaceBonusStage();
        return EngineObject.Instantiate(Load(FinishLine));
    }

    private static GameObject Load(string path) =>
        Resources.Load<GameObject>(path) ?? throw new InvalidOperationException($"no template \"{path}\"");
}
