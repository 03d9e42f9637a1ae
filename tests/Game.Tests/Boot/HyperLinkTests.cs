using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Content.Boot;
using Platform;

namespace Game.Tests.Boot;

/// <summary>The privacy text opens the link under a tap, and a tap beside the links opens nothing.</summary>
public sealed class HyperLinkTests : IDisposable
{
    private readonly BootFixture _boot = new();

    public void Dispose() => _boot.Dispose();

    // The middle of the first character of that link, in screen pixels; or of the first character when the id is null.
    private static Vector2 PointOf(Text text, string? link)
    {
        var glyph = text.GetLayout().glyphs.First(g => g.style.link == link);
        var rect = text.rectTransform.rect;
        var local = new Vector3(rect.xMin + glyph.x + glyph.advance / 2, rect.yMax - glyph.y - glyph.lineHeight / 2, 0);
        var world = text.transform.TransformPoint(local);
        return new Vector2(world.X, world.Y);
    }

    private void Tap(Vector2 point)
    {
        World.Current.System<InputSystem>().Source = new ScriptedInput().Tap(point);
        _boot.Step(2);
    }

    [Fact]
    public void A_tap_on_a_link_of_the_privacy_text_opens_its_address()
    {
        _boot.Start(nameof(LoadingProgress), preinstalled: true);
        PlatformServices.Current.Settings.urls.launch = false;
        _boot.StepUntil(() => EngineObject.FindObjectOfType<LoadingProgress>()!.privacy.activeSelf, "the consent dialog");
        var text = EngineObject.FindObjectOfType<HyperLink>()!.GetComponent<Text>()!;
        var opened = () => PlatformServices.Current.Calls.Find("UrlOpener.Open").Select(c => c.Args[0]).ToList();

        Tap(PointOf(text, null));
        Assert.Empty(opened());

        Tap(PointOf(text, BootScreenBuilder.TermsUrl));
        Tap(PointOf(text, BootScreenBuilder.PrivacyPolicyUrl));
        Assert.Equal([BootScreenBuilder.TermsUrl, BootScreenBuilder.PrivacyPolicyUrl], opened());
    }
}
