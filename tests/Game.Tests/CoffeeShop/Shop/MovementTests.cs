/*
 * Feeds a scripted pointer to the on-screen joystick and checks where the avatar and the camera
 * end up. The input system reads the script as the host steps, so walking is sampled while the
 * stick is held and the resting state after release.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Tests.CoffeeShop.Chain;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.CoffeeShop.Shop;

/// <summary>The avatar walks mirrored to the joystick at its walking height, and the camera follows it.</summary>
[Collection(ChainShop.Collection)]
public sealed class MovementTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly ShopVisit _shop;

    public MovementTests() => _shop = new ShopVisit(_game);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_joystick_pushed_right_walks_the_avatar_along_minus_x()
    {
        _shop.Enter(() => _shop.Unlocks.item[0].Unlock = true);
        var start = _shop.Avatar.transform.position;
        var pad = ((RectTransform)_shop.Avatar.GetComponent<PlayerMovement>()!.variableJoystick!.transform).worldRect;
        var input = World.Current.System<InputSystem>();
        // The press starts at the pad's centre and moves half its width to the right, then holds
        // there so that the avatar is still walking when its condition is read.
        input.Source = new ScriptedInput().Press(pad.center).MoveTo(pad.center + new Vector2(pad.width / 2f, 0f), 2).Wait(60);
        _shop.Host.StepSeconds(0.5f);
        var walking = _shop.Avatar.GetComponent<PlayerMovement>()!.playerCondition;
        input.Source = new ScriptedInput().Release();
        // The second after release lets the avatar fall idle and the camera catch up before both
        // are measured.
        _shop.Host.StepSeconds(1f);

        var end = _shop.Avatar.transform.position;
        Assert.Equal(PlayerCondition.walk, walking);
        Assert.True(end.X < start.X - 1f, $"the avatar went from {start} to {end}");
        Assert.Equal(start.Z, end.Z, 3);
        // The height is compared exactly, because walking must not lift or sink the avatar at all.
        Assert.Equal(PlayerMovement.WalkHeight, end.Y);
        Assert.Equal(PlayerCondition.idel, _shop.Avatar.GetComponent<PlayerMovement>()!.playerCondition);
        var camera = CameraController.Instance!;
        Assert.Equal(end + camera.offset, camera.transform.position, new Vector3Tolerance(0.05f));
    }

    /// <summary>
    /// Lets Assert.Equal accept two positions that lie within a given distance, as the following
    /// camera need not land exactly on its offset.
    /// </summary>
    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal here can differ in their components, so a hash made from
        /// them would break the rule that equal values share a hash. A constant keeps it.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
