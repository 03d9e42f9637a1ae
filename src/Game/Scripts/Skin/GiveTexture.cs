/*
 * Links the preview camera to a UI image through the render texture that CreateTexture owns. The
 * link is made anew on each enable, and needs both the camera and a CreateTexture whose Awake has
 * run.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;

/// <summary>Shows the skin preview camera's picture in a UI image, wired up each time the image is enabled.</summary>
public sealed class GiveTexture : Behaviour
{
    public const string CameraName = "characterCamera";

    public Camera? characterCamera;
    public RawImage rawImage = null!;
    public RenderTexture? render;

    protected override void OnEnable()
    {
        characterCamera = FindPreviewCamera();
        if (characterCamera == null)
        {
            Debug.LogWarning($"skin preview: no enabled camera named \"{CameraName}\"; the preview stays empty");
            return;
        }
        var owner = CreateTexture.Instance;
        if (owner == null)
        {
            Debug.LogWarning("skin preview: the scene has no live CreateTexture; the preview stays empty");
            return;
        }
        // Camera and image must get the same texture, or the image would not show what the camera
        // draws. It is only borrowed here: CreateTexture releases it.
        render = owner.render;
        characterCamera.targetTexture = render;
        rawImage.texture = render;
    }

    private static Camera? FindPreviewCamera()
    {
        var cameras = RenderingSystem.Current.Cameras;
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].name == CameraName) return cameras[i];
        return null;
    }
}
