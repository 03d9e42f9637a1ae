using Engine.Diagnostics;

namespace Game.Tests.Tools;

public sealed class LoggerWTests
{
    [Fact]
    public void Closing_the_logger_drops_its_lines_until_it_is_opened_again_and_the_text_passes_unchanged()
    {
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
