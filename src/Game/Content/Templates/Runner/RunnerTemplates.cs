using Engine.Core;
using Engine.Resources;

namespace Game.Content.Templates.Runner;

/// <summary>The runner's own templates by path: the road piece, the loose cup, the player rig and the run's effects.</summary>
public static class RunnerTemplates
{
    public const string Road = "Runner/Road";
    public const string Cup = "Runner/Cup";
    public const string PlayerRig = "Runner/Player";
    public const string PointPopUp = "Runner/PointPopUp";
    public const string Smoke = "Runner/Smoke";
    public const string Bean = "Runner/Bean";

    /// <summary>Gives a run's manager its smoke and bean effects and a point animation that pops up "$" over the cups.</summary>
    public static PointAnimation PlaceEffects(GameManager run)
    {
        run.smoke = Load(Smoke);
        run.bean = Load(Bean);
        var points = new GameObject(nameof(PointAnimation)).AddComponent<PointAnimation>();
        points.point = Load(PointPopUp);
        run.pointAnimation = points;
        return points;
    }

    private static GameObject Load(string path) =>
        Resources.Load<GameObject>(path) ?? throw new InvalidOperationException($"no template \"{path}\"");

    public static void Register(World world)
    {
        world.Templates.Register(Road, RoadTemplate.Build);
        world.Templates.Register(Cup, CupTemplate.Build);
        world.Templates.Register(PlayerRig, PlayerRigTemplate.Build);
        world.Templates.Register(PointPopUp, EffectTemplates.PointPopUp);
        world.Templates.Register(Smoke, EffectTemplates.Smoke);
        world.Templates.Register(Bean, EffectTemplates.Beans);
        Hud.FlightIcons.Register(world);
    }
}
