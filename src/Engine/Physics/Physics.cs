using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>The physics settings and queries of the running world.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    private static PhysicsWorld World => Core.World.Current.System<PhysicsWorld>();

    public static Vector3 gravity
    {
        get => World.gravity;
        set => World.gravity = value;
    }

    /// <summary>Whether ray casts see trigger volumes when a call does not say; true by default.</summary>
    public static bool queriesHitTriggers
    {
        get => World.queriesHitTriggers;
        set => World.queriesHitTriggers = value;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>The nearest collider on the ray in the mask's layers; one the ray starts inside is not hit.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var world = World;
        return world.SyncedRaycasts().Nearest(origin, direction, maxDistance, layerMask, HitsTriggers(world, triggers), out hitInfo);
    }

    /// <summary>Every collider on the ray in the mask's layers, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var world = World;
        return world.SyncedRaycasts().All(origin, direction, maxDistance, layerMask, HitsTriggers(world, triggers));
    }

    private static bool HitsTriggers(PhysicsWorld world, QueryTriggerInteraction triggers) =>
        triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && world.queriesHitTriggers);
}
