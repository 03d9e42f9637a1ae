using Engine.Core;
using Engine.Diagnostics;

namespace Game.Tests.Tools;

public sealed class LoggerWTests
{
    [Fact]
    public void Closing_the_logger_drops_its_lines_until_it_is_opened_again_and_the_text_passes_unchanged()
    {
        // The logger and its switch belong to the running world, so the test runs in one of its own.
        var context = SynchronizationContext.Current;
        new World(new WorldOptions { DataFolder = Path.GetTempPath() }).MakeCurrent();
        SynchronizationContext.SetSynchronizationContext(context);
        var sink = new MemoryLogSink();
        Debug.AddSink(sink);
        try
        {
            LoggerW.Log("marker one");
            LoggerW.Close();
            LoggerW.INSTANCE.DebugLog("marker silenced");
            LoggerW.Open();
            LoggerW.INSTANCE.DebugLog("marker two");

            Assert.Equal(["marker one", "marker two"], sink.LinesOf(nameof(LoggerW)));
        }
        finally
        {
            LoggerW.Open();
            Debug.RemoveSink(sink);
        }
    }
}
