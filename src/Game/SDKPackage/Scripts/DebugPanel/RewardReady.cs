using Engine.Core;

/// <summary>Marks the debug panel's rewarded test button; it has no behaviour.</summary>
public sealed class RewardReady : Component;
