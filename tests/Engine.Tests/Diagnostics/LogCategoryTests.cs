/*
 * Sends lines from two LogCategory objects into one MemoryLogSink attached to the static Debug,
 * then reads the sink back by category name to see which lines passed.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

public sealed class LogCategoryTests
{
    [Fact]
    public void An_area_reaches_the_sinks_under_its_name_with_its_text_unchanged_and_its_switch_silences_only_it()
    {
        var shop = new LogCategory("Shop");
        var bus = new LogCategory("Bus");
        var sink = new MemoryLogSink();
        // Debug is static, so the finally has to detach the sink or it would go on collecting
        // lines after this test.
        Debug.AddSink(sink);
        try
        {
            shop.Log("opened");
            shop.Enabled = false;
            shop.LogError("dropped while off");
            bus.LogWarning("still heard");
            shop.Enabled = true;
            shop.LogWarning("heard again");

            Assert.Equal(["opened", "heard again"], sink.LinesOf("Shop"));
            Assert.Equal(["still heard"], sink.LinesOf("Bus"));
            Assert.Contains((LogLevel.Warning, "heard again"), sink.Lines);
            Assert.DoesNotContain(sink.Lines, l => l.Message == "dropped while off");
        }
        finally { Debug.RemoveSink(sink); }
    }
}
