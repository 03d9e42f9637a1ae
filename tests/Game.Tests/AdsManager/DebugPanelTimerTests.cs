using System.Globalization;
using SDPackage;

namespace Game.Tests.AdsManagerTests;

/// <summary>The panel's advert timers: written while they show, left alone (and so cost nothing each tick) while the panel is shut.</summary>
public sealed class DebugPanelTimerTests : IDisposable
{
    private readonly AdsManagerFixture _ads = new();

    public void Dispose() => _ads.Dispose();

    [Fact]
    public void The_timers_are_written_only_while_the_panel_shows()
    {
        _ads.Step();
        Assert.False(_ads.Panel.debugPanel.activeSelf);
        var label = _ads.Panel.interTimeText;
        var shut = label.text;

        _ads.Step(8);   // two seconds: the timer has moved on by whole tenths
        Assert.Same(shut, label.text);

        _ads.Panel.OnClickDebugPanel();
        _ads.Step();
        Assert.NotEqual(shut, label.text);
        Assert.Equal(AdsLogic.GetCurrentInterTimer(), float.Parse(label.text, CultureInfo.InvariantCulture), 0.3f);
    }
}
