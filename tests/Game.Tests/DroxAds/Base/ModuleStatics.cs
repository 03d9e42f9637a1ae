using Xunit;

namespace Game.Tests.DroxAds.Base;

/// <summary>
/// The module's logs, singletons and mail bus live in the running world, which is one per process, so the tests that touch them run
/// one at a time and capture the log outputs they read.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ModuleStatics
{
    public const string Name = "Native-ads module statics";
}

/// <summary>Points the debug log's outputs at lists for one test and unsets them afterwards.</summary>
internal sealed class OrbaltCapture : IDisposable
{
    public OrbaltCapture()
    {
        OrbaltLog.orbaltLog = Lines.Add;
        OrbaltLog.orbaltLogWaring = Lines.Add;
        OrbaltLog.orbaltLogError = Errors.Add;
    }

    public List<string> Lines { get; } = [];
    public List<string> Errors { get; } = [];

    public void Dispose()
    {
        OrbaltLog.orbaltLog = null;
        OrbaltLog.orbaltLogWaring = null;
        OrbaltLog.orbaltLogError = null;
    }
}
