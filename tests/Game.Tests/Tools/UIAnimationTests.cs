/*
 * Steps a UIAnimation by hand and reads which sprite its Image shows. The constructor boots a host
 * with 0.05 s frames, then makes the sprites and assigns them before the first step, so the timing
 * in the tests counts from there.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Support;

namespace Game.Tests.Tools;

/// <summary>The one-shot frame animation on a UI image, stepped in 0.05 s frames.</summary>
public sealed class UIAnimationTests : IDisposable
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("brewline-uianim-").FullName;
    private readonly HeadlessHost _host;
    private readonly Sprite[] _frames;
    private readonly Sprite _before;
    private UIAnimation _animation = null!;
    private Image _image = null!;

    public UIAnimationTests()
    {
        _host = new HeadlessHost(new HostOptions
        {
            DataFolder = _dataFolder,
            Install = world => world.SceneCatalog.Add(0, "Test", _ =>
            {
                var owner = GameObject.Create<RectTransform>("Burst");
                _image = owner.AddComponent<Image>();
                _animation = owner.AddComponent<UIAnimation>();
            }),
        }, frameSeconds: 0.05f);
        _host.Boot();
        var texture = new RenderTexture(4, 4);
        _frames = [Picture(texture, "0"), Picture(texture, "1"), Picture(texture, "2")];
        _before = Picture(texture, "before");
        _image.sprite = _before;
        _animation.frames = _frames;
    }

    public void Dispose()
    {
        // The host is stopped before its data folder is deleted; a folder that cannot be removed
        // does not fail the test.
        _host.Dispose();
        try { Directory.Delete(_dataFolder, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// The sprites share one texture and are told apart by name alone, which is what Shown returns.
    /// </summary>
    private static Sprite Picture(Texture texture, string name)
    {
        var sprite = Sprite.Create(texture);
        sprite.name = name;
        return sprite;
    }

    private string Shown() => _image.sprite!.name;

    [Fact]
    public void Three_frames_at_ten_per_second_step_every_tenth_of_a_second_and_hold_the_last()
    {
        // The picture changes every second step: "before" at 0.05 s, "1" at 0.10 s, "2" at 0.20 s.
        // At 0.30 s playing ends, with currentFrame left at 2, the last index.
        _host.Step();
        Assert.Equal("before", Shown());
        _host.Step();
        Assert.Equal("1", Shown());
        _host.Step(2);
        Assert.Equal("2", Shown());
        Assert.True(_animation.isPlaying);

        _host.Step(2);
        Assert.Equal("2", Shown());
        Assert.False(_animation.isPlaying);
        Assert.Equal(2, _animation.currentFrame);
        _host.Step(10);
        Assert.Equal("2", Shown());
    }

    [Fact]
    public void PlayAnimation_starts_again_from_the_first_frame()
    {
        // Eight steps are 0.4 s, past the end at 0.3 s. After the restart the old picture "2"
        // stays for one step and "1" follows at the second, the same rhythm as in the first run.
        _host.Step(8);
        _animation.PlayAnimation();

        _host.Step();
        Assert.Equal("2", Shown());
        _host.Step();
        Assert.Equal("1", Shown());
        Assert.True(_animation.isPlaying);
    }
}
