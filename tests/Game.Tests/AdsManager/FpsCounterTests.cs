using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.AdsManagerTests;

/// <summary>The frame-rate label: the mean of the per-frame rates over each interval of real time.</summary>
public sealed class FpsCounterTests : IDisposable
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("brewline-fps-").FullName;
    private HeadlessHost? _host;
    private FPS _fps = null!;

    public void Dispose()
    {
        _host?.Dispose();
        try { Directory.Delete(_dataFolder, recursive: true); } catch (IOException) { }
    }

    private void Start(float frameSeconds)
    {
        _host = new HeadlessHost(new HostOptions
        {
            DataFolder = _dataFolder,
            Install = world => world.SceneCatalog.Add(0, "Fps", _ =>
            {
                var label = GameObject.Create<RectTransform>("FPS");
                _fps = label.AddComponent<FPS>();
                _fps.fpsText = label.AddComponent<Text>();
            }),
        }, frameSeconds);
        _host.Boot();
        _host.Step(); // Start, and a first frame that took no time: nothing to measure yet
    }

    [Theory]
    [InlineData(0.02f, 50f)]
    [InlineData(0.25f, 4f)]
    public void A_frame_adds_its_rate_to_the_interval(float frameSeconds, float rate)
    {
        Start(frameSeconds);
        _host!.Step();

        Assert.Equal(rate, _fps.accumulated, 3);
        Assert.Equal(1f, _fps.frames);
    }

    [Fact]
    public void The_label_shows_fifteen_until_the_first_interval_ends_then_the_mean_rate()
    {
        Start(0.25f);
        _host!.Step(3);
        Assert.Equal("FPS:15.00", _fps.fpsText.text);

        _host.Step(); // a whole second of quarter-second frames
        Assert.Equal("FPS:4.00", _fps.fpsText.text);
        Assert.Equal((0f, 0f, 1f), (_fps.accumulated, _fps.frames, _fps.timeRemaining));
    }

    [Fact]
    public void The_mean_is_of_the_rates_not_of_the_frame_times()
    {
        Start(0.25f);
        _fps.updateInterval = 1f;
        _host!.Step(2); // two frames at 4 per second
        _fps.lastSample -= 0.25f; // the third frame took half a second: 2 per second
        _host.Step();

        Assert.Equal("FPS:3.33", _fps.fpsText.text);
    }
}
