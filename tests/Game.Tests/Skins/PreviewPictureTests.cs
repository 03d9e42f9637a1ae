/*
 * Checks the render texture that the preview stage owns, from its making to its release. The
 * constructor starts a host whose "Skins" scene is built by BuildPreview, so every load of that
 * scene runs the builder again and points _stage and _image at the new objects.
 * CreateTexture.Instance gives the current texture, the preview camera draws into it, and
 * GiveTexture hands it to the RawImage. Each test steps the host before it reads any of them.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Content.Templates.Skins;
using Game.Tests.Support;

namespace Game.Tests.Skins;

/// <summary>The preview picture: made by the stage that owns it, shown by an image, released with its owner.</summary>
public sealed class PreviewPictureTests : IDisposable
{
    private readonly GameFixture _game = new();
    private GameObject _stage = null!;
    private RawImage _image = null!;

    public PreviewPictureTests() => SkinScene.Start(_game, BuildPreview);

    public void Dispose() => _game.Dispose();

    private void BuildPreview(Scene scene)
    {
        _stage = SkinScene.Spawn(SkinTemplates.PreviewStage);
        var canvas = GameObject.Create<RectTransform>("Canvas");
        canvas.AddComponent<Canvas>();
        var picture = GameObject.Create<RectTransform>("Picture");
        picture.transform.SetParent(canvas.transform, false);
        _image = picture.AddComponent<RawImage>();
        picture.AddComponent<GiveTexture>().rawImage = _image;
    }

    private static Camera PreviewCamera() => GameObject.Find(GiveTexture.CameraName)!.GetComponent<Camera>()!;

    [Fact]
    public void The_image_shows_what_the_preview_camera_draws_into_the_owners_texture()
    {
        _game.Step();

        var render = CreateTexture.Instance!.render!;
        Assert.Equal((1024, 1024, 16, true), (render.width, render.height, render.depth, render.isCreated));
        Assert.Same(render, _image.texture);
        Assert.Same(render, PreviewCamera().targetTexture);
    }

    [Fact]
    public void Destroying_the_owner_releases_the_texture_and_leaves_no_instance()
    {
        _game.Step();
        // Taken before the stage goes, because Instance is null afterwards and the texture could
        // no longer be reached.
        var render = CreateTexture.Instance!.render!;

        EngineObject.Destroy(_stage);
        _game.Step();

        Assert.False(render.isCreated);
        Assert.Null(CreateTexture.Instance);
    }

    [Fact]
    public void Each_visit_to_a_preview_scene_releases_the_picture_of_the_visit_before()
    {
        var pictures = new List<RenderTexture>();
        for (var visit = 0; visit < 3; visit++)
        {
            // Visit 0 uses the scene the constructor started; visits 1 and 2 load it again, so
            // three textures are collected and only the last may still be created.
            if (visit > 0) SceneManager.LoadScene("Skins");
            _game.Step(2);
            pictures.Add(CreateTexture.Instance!.render!);
        }

        Assert.Equal([false, false, true], pictures.ConvertAll(p => p.isCreated));
        Assert.Same(pictures[2], _image.texture);
    }

    [Fact]
    public void Without_a_camera_named_for_the_preview_the_image_stays_empty()
    {
        _game.Step();
        var picture = _image.gameObject;
        picture.SetActive(false);
        PreviewCamera().gameObject.SetActive(false);
        // Cleared so that a null at the end proves nothing was assigned on re-enabling. No frame
        // is stepped after that, so the camera search and its log line come from the activation
        // itself.
        _image.texture = null;

        picture.SetActive(true);

        Assert.Null(_image.texture);
        Assert.True(_game.Log.Contains("no enabled camera named \"characterCamera\""));
    }
}
