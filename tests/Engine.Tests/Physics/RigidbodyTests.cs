/*
 * Moves rigidbodies through small scenes and checks the velocities, positions and contact events
 * that result. The fixture's frame lasts 0.02 seconds and the expected numbers count one physics
 * step per frame, so a body covers its speed times 0.02 in each. Where gravity would blur the
 * result it is switched off. Contacts from both objects of a pair go into one list, which is new
 * for each case because xUnit makes a new instance of the class.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tests.Support;
using static Engine.Tests.Physics.PhysicsObjects;

namespace Engine.Tests.Physics;

public sealed class RigidbodyTests : IDisposable
{
    private const float Step = 0.02f;
    private readonly EngineFixture _engine = new(frameSeconds: Step);
    private readonly List<string> _log = [];

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Has no collider and no gravity, so it moves only by what the test applies to it.
    /// </summary>
    private static Rigidbody FreeBody(float mass)
    {
        var body = new GameObject("Body").Body();
        body.useGravity = false;
        body.mass = mass;
        return body;
    }

    /// <summary>
    /// For a push of 10 on a mass of 2 over 0.02 seconds, Force gives 10 × 0.02 / 2 = 0.1,
    /// Acceleration leaves out the mass for 0.2, Impulse leaves out the time for 5, and
    /// VelocityChange leaves out both for 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 10f * Step / 2f)]
    [InlineData(ForceMode.Acceleration, 10f * Step)]
    [InlineData(ForceMode.Impulse, 10f / 2f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Each_force_mode_changes_the_velocity_by_its_own_rule(ForceMode mode, float expectedSpeed)
    {
        var body = FreeBody(mass: 2f);
        body.AddForce(new Vector3(10, 0, 0), mode);
        _engine.Step();
        Assert.Equal(expectedSpeed, body.velocity.X, 4);
        // The position moves by the velocity after the push, not before it, so the body has
        // already travelled within the first step.
        Assert.Equal(expectedSpeed * Step, body.transform.position.X, 4);
    }

    [Fact]
    public void An_impulse_followed_by_a_zero_velocity_write_in_the_same_step_still_moves_the_body()
    {
        var body = FreeBody(mass: 1f);
        body.gameObject.AddComponent<PushThenStop>().push = new Vector3(0, 0, 5);
        // Ten steps of 0.1 make 1. Were the speed to build up instead, the body would reach 5.5,
        // and were the write to cancel the impulse, it would stay at 0.
        _engine.Step(10);
        // Each step: the write zeroes last step's speed, then the queued impulse moves it 5 × 0.02.
        Assert.Equal(10 * 5f * Step, body.transform.position.Z, 3);
    }

    [Fact]
    public void Frozen_axes_neither_move_nor_turn()
    {
        var body = FreeBody(mass: 1f);
        // Gravity pulls on the frozen y axis and the spin works against the frozen rotation, while
        // x stays free to show that the body is still being simulated.
        body.useGravity = true;
        body.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        body.velocity = new Vector3(1, 0, 0);
        body.angularVelocity = new Vector3(0, 3, 0);
        _engine.Step(10);
        Assert.Equal(0f, body.transform.position.Y);
        Assert.Equal(10 * Step, body.transform.position.X, 4);
        Assert.Equal(Quaternion.Identity, body.transform.rotation);
    }

    [Fact]
    public void A_falling_sphere_comes_to_rest_on_a_floor_and_reports_the_collision_once()
    {
        Box("Floor", Vector3.Zero, new Vector3(20, 1, 20), _log);
        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(0, 3, 0);
        ball.AddComponent<SphereCollider>().radius = 0.5f;
        ball.AddComponent<ContactLog>().log = _log;
        var body = ball.Body();

        _engine.Step(150);

        // The floor's top at 0.5 plus the ball's radius of 0.5 puts the resting centre at 1.
        Assert.Equal(1f, ball.transform.position.Y, 2);
        Assert.True(MathF.Abs(body.velocity.Y) < 0.5f, $"still moving at {body.velocity.Y}");
        // Both sides get one event each, although the ball goes on resting on the floor; an event
        // repeated on each step of contact would lengthen the list.
        Assert.Equal(["Ball:Collision:Floor", "Floor:Collision:Ball"], _log);
    }

    [Fact]
    public void A_kinematic_body_ignores_forces_and_gravity_and_pushes_nothing_into_solids()
    {
        Box("Floor", Vector3.Zero, new Vector3(20, 1, 20));
        // The crate's underside is at 0.1 and the floor's top at 0.5, so they overlap by 0.4 from
        // the start and any push out of the floor would show in the position.
        var crate = Box("Crate", new Vector3(0, 0.6f, 0), Vector3.One);
        var body = crate.Body(kinematic: true);
        // If it took effect, this would carry the crate 10 units along x in five steps.
        body.AddForce(Vector3.UnitX * 100, ForceMode.VelocityChange);
        _engine.Step(5);
        Assert.Equal(new Vector3(0, 0.6f, 0), crate.transform.position);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("upright capsule")]
    [InlineData("lying capsule")]
    public void A_dynamic_body_driven_into_a_wall_stops_at_its_face(string shape)
    {
        Box("Wall", new Vector3(3, 0, 0), new Vector3(1, 4, 4));
        var mover = new GameObject("Mover");
        switch (shape)
        {
            case "box": mover.AddComponent<BoxCollider>(); break;
            case "sphere": mover.AddComponent<SphereCollider>(); break;
            default:
                var capsule = mover.AddComponent<CapsuleCollider>();
                // Direction 1 stands the capsule along y and 2 lays it along z. Both lie across
                // the motion, so its round side meets the wall.
                capsule.direction = shape == "upright capsule" ? 1 : 2;
                break;
        }
        var body = mover.Body();
        body.useGravity = false;
        body.velocity = new Vector3(5, 0, 0);

        // Unobstructed, 50 steps at speed 5 would bring the body to x 5, so a stop at 2 has to
        // come from the wall.
        _engine.Step(50);

        // Every shape here reaches 0.5 from its centre toward the wall, whose face is at x = 2.5.
        Assert.Equal(2f, mover.transform.position.X, 2);
        Assert.Equal(0f, body.velocity.X, 3);
        Assert.Equal(0f, mover.transform.position.Y, 3);
    }

    private sealed class PushThenStop : Behaviour
    {
        public Vector3 push;

        protected override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody>()!;
            // The push has to come before the velocity write: in the reverse order the test would
            // not show that a queued force outlives the write.
            body.AddForce(push, ForceMode.Impulse);
            body.velocity = Vector3.Zero;
        }
    }
}
