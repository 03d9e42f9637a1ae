namespace Engine.Desktop.Tests.Support;

/// <summary>Raylib has one window per process: tests that open one must not run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
