/*
 * Moves a followed point by hand and checks where the camera settles. The constructor builds both
 * objects inside the scene callback, so the camera's fields are set before the first step runs.
 * Each test then moves the point, steps long enough for the smoothed motion to end, and reads the
 * position through Eye.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Support;

namespace Game.Tests.Runner;

/// <summary>The following camera: its dead zone, its limit to the road's width and its cull distances.</summary>
public sealed class MainCameraTests : IDisposable
{
    private const float Height = 5f;
    private readonly GameFixture _game = new();
    private Transform _point = null!;
    private MainCamera _follow = null!;

    public MainCameraTests()
    {
        _game.StartScene(_ =>
        {
            _point = new GameObject("Followed").transform;
            var eye = new GameObject("Camera");
            eye.transform.position = new Vector3(0f, Height, -6f);
            _follow = eye.AddComponent<MainCamera>();
            _follow.cameraPlayer = eye.AddComponent<Camera>();
            _follow.defualtPoint = _point;
            // The camera starts 5 above the point and the zone ends at 5.8, which leaves the point
            // 0.8 to sink before the camera follows.
            _follow.deadZoneHeight = Height + 0.8f;
        });
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    private Vector3 Eye => _follow.transform.position;

    [Theory]
    [InlineData(0.8f, 0f)]
    [InlineData(-0.8f, 0f)]
    [InlineData(0.5f, -0.8f)]
    public void Within_the_dead_zone_the_camera_stays(float x, float y)
    {
        _point.position = new Vector3(x, y, 0f);
        _game.Step(30);

        Assert.Equal(new Vector3(0f, Height, -6f), Eye);
    }

    [Fact]
    public void Past_the_dead_zone_it_closes_in_smoothly_and_stops_at_its_edge()
    {
        _point.position = new Vector3(2f, 0f, 0f);
        _game.Step();
        var first = Eye.X;
        _game.Step(120);

        // The first step must move the camera, but only a little; a jump straight to the edge
        // would exceed 0.2.
        Assert.InRange(first, 0.0001f, 0.2f);
        Assert.Equal(2f - _follow.deadZoneWidth, Eye.X, 1);
        Assert.Equal((Height, -6f), (Eye.Y, Eye.Z));
    }

    [Fact]
    public void It_never_leaves_the_road_width()
    {
        _point.position = new Vector3(30f, 0f, 0f);
        _game.Step(600);
        Assert.Equal(4f, Eye.X, 3);

        _point.position = new Vector3(-30f, 0f, 0f);
        // The second leg starts from the right limit, so the camera crosses the full 8 units and
        // must stop at the other side.
        _game.Step(600);
        Assert.Equal(-4f, Eye.X, 3);
    }

    [Fact]
    public void It_drops_with_the_followed_point_until_it_is_back_inside_the_dead_zone()
    {
        _point.position = new Vector3(0f, -3f, 0f);
        _game.Step(600);

        // Settles at -3 + 5.8 = 2.8, a drop of 2.2 for a point that sank 3.
        Assert.Equal(-3f + _follow.deadZoneHeight, Eye.Y, 1);
    }

    [Fact]
    public void Near_layers_are_drawn_to_80_and_the_others_to_the_far_plane()
    {
        var camera = _follow.cameraPlayer;
        // Layers 9 and 10 are the two sides of the boundary; 0 and 31 are the ends of the layer
        // range.
        Assert.Equal(80f, camera.CullDistance(0));
        Assert.Equal(80f, camera.CullDistance(9));
        Assert.Equal(camera.farClipPlane, camera.CullDistance(10));
        Assert.Equal(camera.farClipPlane, camera.CullDistance(31));
    }
}
