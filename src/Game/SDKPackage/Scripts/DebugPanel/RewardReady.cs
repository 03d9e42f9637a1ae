using Engine.Core;

/// <summary>Marks an object of the debug scene; it has no behaviour.</summary>
public sealed class RewardReady : Component;
