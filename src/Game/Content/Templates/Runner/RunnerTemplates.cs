using Engine.Core;

namespace Game.Content.Templates.Runner;

/// <summary>The runner's own templates by path: the road piece, the loose cup and the player rig.</summary>
public static class RunnerTemplates
{
    public const string Road = "Runner/Road";
    public const string Cup = "Runner/Cup";
    public const string PlayerRig = "Runner/Player";

    public static void Register(World world)
    {
        world.Templates.Register(Road, RoadTemplate.Build);
        world.Templates.Register(Cup, CupTemplate.Build);
        world.Templates.Register(PlayerRig, PlayerRigTemplate.Build);
    }
}
