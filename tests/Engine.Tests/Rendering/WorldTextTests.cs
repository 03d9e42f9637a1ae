using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class WorldTextTests : IDisposable
{
    private readonly EngineFixture _engine = new();
    public void Dispose() => _engine.Dispose();

    [Fact]
    public void World_sized_text_shrinks_with_distance_and_labels_keep_their_screen_size()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.fieldOfView = 90f;
        var view = camera.GetFrustum();
        var tag = new GameObject("Price tag").AddComponent<TextMesh>();
        tag.characterSize = 1f;
        var label = new GameObject("Label").AddComponent<WorldLabel>();
        label.fontSize = 48f;

        // At depth d a 90-degree view is 2d high: a line one unit high fills 1/(2d) of the screen.
        Assert.Equal(Screen.height / 4f, tag.PixelHeight(view, 2f), 3);
        Assert.Equal(Screen.height / 20f, tag.PixelHeight(view, 10f), 3);
        Assert.Equal(48f * Screen.height / WorldLabel.ReferenceHeight, label.PixelHeight(view, 2f));
        Assert.Equal(label.PixelHeight(view, 2f), label.PixelHeight(view, 50f));
    }

    [Fact]
    public void A_label_follows_its_target_with_its_offset_and_texts_register_while_enabled()
    {
        var station = new GameObject("Grinder");
        station.transform.position = new Vector3(3f, 0f, 7f);
        var label = new GameObject("Label").AddComponent<WorldLabel>();
        label.target = station.transform;
        label.offset = new Vector3(0f, 2f, 0f);

        station.transform.position += Vector3.UnitX;
        Assert.Equal(new Vector3(4f, 2f, 7f), label.anchorPosition);

        var texts = World.Current.System<RenderingSystem>().Texts;
        Assert.Equal(1, texts.Count);
        label.enabled = false;
        Assert.Equal(0, texts.Count);
    }
}
