/*
 * Checks how a camera culls by distance, layer and view, how it converts between world and screen
 * points, and which camera counts as the main one. A helper places a camera and turns it towards a
 * target; each test then sets what it needs and asks the camera directly, without stepping the
 * engine. The fixture is created before each test and disposed after it, so cameras do not pile up
 * in the lists the last test counts.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly EngineFixture _engine = new();
    public void Dispose() => _engine.Dispose();

    private static Camera MakeCamera(Vector3 position, Vector3 lookAt)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.position = position;
        camera.transform.LookAt(lookAt);
        return camera;
    }

    [Theory]
    [InlineData(3, 80f)]     // the runner's near layers
    [InlineData(9, 80f)]
    [InlineData(10, 500f)]   // 0 means the far plane
    [InlineData(31, 500f)]
    [InlineData(4, 500f)]    // beyond the far plane the far plane wins
    [InlineData(40, 500f)]   // no such layer
    public void Each_layer_is_drawn_to_its_own_distance_or_the_far_plane(int layer, float expected)
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        camera.farClipPlane = 500f;
        var distances = new float[32];
        // Layers 0 to 9 get 80, layer 4 is then raised to 2000 and the rest stay 0. Layer 3 gives
        // 80, layer 4 is cut back to the far plane's 500, and layer 10 falls back to 500 because 0
        // sets no limit of its own.
        for (var i = 0; i < 10; i++) distances[i] = 80f;
        distances[4] = 2000f;
        camera.layerCullDistances = distances;
        distances[3] = 1f; // the camera keeps its own copy

        Assert.Equal(expected, camera.CullDistance(layer));
        // An array of ten is refused, not padded to 32.
        Assert.Throws<ArgumentException>(() => camera.layerCullDistances = new float[10]);
    }

    /// <summary>
    /// The sphere counts as seen when any part is in reach: at 81 with radius 2 its near side is at
    /// 79, inside the limit of 80, while at 100 with radius 0.5 it starts at 99.5 and is dropped.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 50f, 0.5f, 2, true)]
    [InlineData(0f, 0f, 100f, 0.5f, 2, false)]   // beyond the layer's 80
    [InlineData(0f, 0f, 100f, 0.5f, 12, true)]   // another layer goes to the far plane
    [InlineData(0f, 0f, 81f, 2f, 2, true)]       // straddles the cull distance
    [InlineData(0f, 0f, -5f, 1f, 12, false)]     // behind
    [InlineData(60f, 0f, 20f, 1f, 12, false)]    // off to the right
    [InlineData(0f, -30f, 20f, 1f, 12, false)]   // below the view
    [InlineData(6f, 0f, 20f, 1f, 12, true)]      // inside the right edge of the portrait screen
    [InlineData(0f, 0f, 20f, 1f, 5, false)]      // a layer the camera does not show
    public void The_frustum_keeps_what_is_in_view_and_in_reach(float x, float y, float z, float radius, int layer, bool seen)
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        var distances = new float[32];
        distances[2] = 80f;
        camera.layerCullDistances = distances;
        // Shows all layers but 5, so the last row fails on its layer alone although it lies
        // straight ahead.
        camera.cullingMask = ~(1 << 5);

        Assert.Equal(seen, camera.GetFrustum().Sees(new Vector3(x, y, z), radius, layer));
    }

    [Theory]
    [InlineData(0f, 0f, 5f)]
    [InlineData(3f, -2f, 10f)]
    [InlineData(-7f, 4f, 30f)]
    [InlineData(0.5f, 8f, 2f)]
    public void World_points_come_back_from_their_screen_points(float x, float y, float z)
    {
        var camera = MakeCamera(new Vector3(1f, 5f, -8f), new Vector3(0f, 1f, 3f));
        var point = new Vector3(x, y, z);

        // The Z of a screen point is the depth in front of the camera. Without it the way back
        // would fix only a line, not a point.
        var screen = camera.WorldToScreenPoint(point);
        var back = camera.ScreenToWorldPoint(screen);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        Assert.Equal(point.X, back.X, 3);
        Assert.Equal(point.Y, back.Y, 3);
        Assert.Equal(point.Z, back.Z, 3);
        // Projects the point onto the ray and measures the gap there, so the test does not depend
        // on where along the line the ray starts. It needs a direction of unit length.
        var along = Vector3.Dot(point - ray.origin, ray.direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), point) < 1e-3f);
    }

    [Fact]
    public void Screen_points_count_from_the_bottom_left_in_the_camera_target_size()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.UnitZ);

        var centre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        Assert.Equal(Screen.width / 2f, centre.X, 3);
        Assert.Equal(Screen.height / 2f, centre.Y, 3);
        // Z is in world units, 10 ahead of the camera, not a 0 to 1 depth value. Points behind
        // give a negative Z, which callers can use to reject them.
        Assert.Equal(10f, centre.Z, 4);
        var upRight = camera.WorldToScreenPoint(new Vector3(1f, 1f, 10f));
        Assert.True(upRight.X > centre.X && upRight.Y > centre.Y);
        Assert.True(camera.WorldToScreenPoint(new Vector3(0f, 0f, -10f)).Z < 0f);

        // With a target set, its size replaces the screen's: the centre becomes 128, 64 and the
        // aspect 256 / 128 = 2.
        camera.targetTexture = new RenderTexture(256, 128);
        Assert.Equal(new Vector3(128f, 64f, 10f), camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f)));
        Assert.Equal(2f, camera.aspect);
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_tagged_for_it()
    {
        var other = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        // An enabled camera without the tag is not taken as a substitute.
        Assert.Null(Camera.main);

        var main = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        main.tag = Camera.MainCameraTag;
        Assert.Same(main, Camera.main);
        Assert.Equal(2, Camera.allCamerasCount);

        // Disabling takes effect at once, with no step, and also drops the camera from the full
        // list.
        main.enabled = false;
        Assert.Null(Camera.main);
        Assert.Equal([other], Camera.allCameras);
    }
}
