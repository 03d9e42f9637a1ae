namespace Engine.Core;

/// <summary>
/// Marks a component field that holds run-time state rather than authored values:
/// Instantiate leaves it as the new component's constructor set it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RuntimeOnlyAttribute : Attribute;
