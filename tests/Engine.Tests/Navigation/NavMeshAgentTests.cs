/*
 * Walks NavMeshAgents over a flat 20 by 20 floor laid by the constructor and checks routing,
 * projection, warping, speed, stopping and refusal. Walls are plain box colliders, placed before
 * SetDestination is called so that the path takes them into account. The Walk helper then steps
 * the engine until the agent has no path, and fails if the frame limit runs out first. Start and
 * Target lie 10 apart along z, so an unobstructed walk between them keeps x at 0.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Navigation;

public sealed class NavMeshAgentTests : IDisposable
{
    private static readonly Vector3 Start = new(0, 0, -5);
    private static readonly Vector3 Target = new(0, 0, 5);
    private readonly EngineFixture _engine = new();

    public NavMeshAgentTests()
    {
        // The floor's own collider reaches above the walking plane; it must not block its own surface.
        var floor = new GameObject("Floor");
        floor.AddComponent<BoxCollider>().size = new Vector3(20, 1, 20);
        floor.AddComponent<NavSurface>().size = new Vector2(20, 20);
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The size is the full extent around the centre: a width of 8 at x 0 covers -4 to 4.
    /// </summary>
    private static void Wall(Vector3 center, Vector3 size)
    {
        var wall = new GameObject("Wall");
        wall.transform.position = center;
        wall.AddComponent<BoxCollider>().size = size;
    }

    private static NavMeshAgent Agent(Vector3 at, float speed = 4f)
    {
        var walker = new GameObject("Walker");
        walker.transform.position = at;
        var agent = walker.AddComponent<NavMeshAgent>();
        agent.speed = speed;
        return agent;
    }

    /// <summary>Steps until the agent has no path left, handing each frame's position to the check.</summary>
    private void Walk(NavMeshAgent agent, Action<Vector3>? eachFrame = null, int maxFrames = 2_000)
    {
        // An agent with no path at the start passes without a single step, so a refused
        // destination has to be caught by the caller's own assert.
        for (var i = 0; i < maxFrames && agent.hasPath; i++)
        {
            _engine.Step();
            eachFrame?.Invoke(agent.transform.position);
        }
        Assert.False(agent.hasPath, "the agent never arrived");
    }

    [Fact]
    public void An_agent_routes_around_a_blocking_box_and_lands_exactly_on_its_target()
    {
        Wall(new Vector3(0, 1, 0), new Vector3(8, 2, 1));
        var agent = Agent(Start);

        Assert.True(agent.SetDestination(Target));
        Assert.True(agent.hasPath);
        var straight = Vector3.Distance(Start, Target);
        // The straight line is 10 long, while rounding the wall's end at x 4.5 takes about 14, so
        // a margin of 1 tells the two apart.
        Assert.True(agent.remainingDistance > straight + 1f, $"a path of {agent.remainingDistance} cannot go round the wall");

        var widest = 0f;
        Walk(agent, p =>
        {
            widest = MathF.Max(widest, MathF.Abs(p.X));
            // The wall reaches 4 in x and 0.5 in z from its centre. An agent radius of 0.5 widens
            // that to 4.5 and 1 for the agent's own centre, and the check leaves 0.1 of slack.
            Assert.False(MathF.Abs(p.X) < 4.4f && MathF.Abs(p.Z) < 0.9f, $"walked through the wall at {p}");
        });

        Assert.True(widest >= 4.4f);
        // Compared without a tolerance: the last move has to land on the target itself, not merely
        // near it.
        Assert.Equal(Target, agent.transform.position);
        Assert.Equal(Target, agent.nextPosition);
        Assert.Equal(0f, agent.remainingDistance);
    }

    /// <summary>
    /// The second case depends on the wall built in the test: its face at z 0.5 plus an agent
    /// radius of 0.5 gives z 1, and the height drops to the floor's 0.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Projections => new()
    {
        // Beyond the floor's edge: onto the edge.
        { new Vector3(50, 3, 2), new Vector3(10, 0, 2) },
        // Inside the wall: onto the nearest point agents may stand on, a radius from its face.
        { new Vector3(3, 1, 0.2f), new Vector3(3, 0, 1) },
    };

    [Theory, MemberData(nameof(Projections))]
    public void A_target_off_the_walkable_floor_is_projected_onto_it_and_reached(Vector3 target, Vector3 expected)
    {
        Wall(new Vector3(0, 1, 0), new Vector3(8, 2, 1));
        var agent = Agent(Start);

        Assert.True(agent.SetDestination(target));

        Assert.Equal(expected.X, agent.destination.X, 2);
        Assert.Equal(expected.Y, agent.destination.Y, 2);
        Assert.Equal(expected.Z, agent.destination.Z, 2);
        Walk(agent);
        // Measured against the agent's destination, which holds the projected point, because the
        // raw target can't be reached.
        Assert.True(Vector3.Distance(agent.transform.position, agent.destination) < 0.001f);
    }

    [Fact]
    public void Writing_the_position_warps_the_agent_and_drops_its_path()
    {
        var agent = Agent(Start);
        agent.SetDestination(Target);
        // Ten steps bring the agent partway along, so there is a live path for the position write
        // to drop.
        _engine.Step(10);

        agent.transform.position = new Vector3(6, 0, 6);

        Assert.Equal(new Vector3(6, 0, 6), agent.nextPosition);
        Assert.False(agent.hasPath);
        // A leftover path would pull the agent away from its new place during these steps.
        _engine.Step(5);
        Assert.Equal(new Vector3(6, 0, 6), agent.transform.position);

        agent.SetDestination(new Vector3(6, 0, 2));
        Walk(agent);
        Assert.Equal(new Vector3(6, 0, 2), agent.transform.position);
    }

    [Fact]
    public void The_agent_moves_at_its_speed_and_turns_toward_its_motion()
    {
        var agent = Agent(Start, speed: 2f);
        agent.angularSpeed = 720f;
        agent.SetDestination(new Vector3(8, 0, -5));

        // One second at speed 2 covers 2 of the 8 units and leaves 6. The quarter turn from z to x
        // takes an eighth of a second at 720 degrees per second, so the turn is long finished.
        _engine.Host.StepSeconds(1f);

        Assert.Equal(2f, agent.transform.position.X, 1);
        Assert.Equal(6f, agent.remainingDistance, 1);
        var forward = agent.transform.forward;
        Assert.True(forward.X > 0.999f, $"facing {forward}");
    }

    [Fact]
    public void A_stopping_distance_ends_the_walk_short_of_the_destination()
    {
        var agent = Agent(Start);
        agent.stoppingDistance = 2f;
        agent.SetDestination(Target);
        Walk(agent);
        // The target's z of 5 less the stopping distance of 2 gives 3; the destination itself does
        // not move.
        Assert.Equal(3f, agent.transform.position.Z, 2);
        Assert.Equal(Target, agent.destination);
    }

    [Fact]
    public void An_agent_stands_still_while_time_is_frozen()
    {
        var agent = Agent(Start);
        agent.SetDestination(Target);
        // Frozen only after the path is set, so the agent has somewhere to go; the steps after the
        // thaw show that the path survived.
        Time.timeScale = 0f;
        _engine.Step(30);
        Assert.Equal(Start, agent.transform.position);
        Time.timeScale = 1f;
        _engine.Step(30);
        Assert.NotEqual(Start, agent.transform.position);
    }

    [Fact]
    public void A_walled_in_target_leads_the_agent_to_the_nearest_reachable_point()
    {
        // The side walls run from z 2.75 to 7.25 and overlap the ends of the front and back walls,
        // so the ring has no gap to slip through.
        Wall(new Vector3(0, 1, 3), new Vector3(6, 2, 0.5f));
        Wall(new Vector3(0, 1, 7), new Vector3(6, 2, 0.5f));
        Wall(new Vector3(-3, 1, 5), new Vector3(0.5f, 2, 4.5f));
        Wall(new Vector3(3, 1, 5), new Vector3(0.5f, 2, 4.5f));
        var agent = Agent(Start);
        var inside = new Vector3(0, 0, 4.5f);   // nearer the box's lower side, which faces the agent

        Assert.True(agent.SetDestination(inside));
        // The point lies on open floor inside the ring, so it is kept as the destination without
        // projection; it is the path that ends short of it.
        Assert.Equal(inside, agent.destination);
        Walk(agent);

        var stop = agent.transform.position;
        // The front wall's near face is at z 2.75, so with a radius of 0.5 the closest the agent
        // can stand is about z 2.25.
        Assert.True(stop.Z < 2.3f && stop.Z > 1.5f && MathF.Abs(stop.X) < 0.5f, $"stopped at {stop}");
    }

    [Fact]
    public void An_agent_with_no_surface_says_so_and_stays_put()
    {
        var log = new Engine.Diagnostics.MemoryLogSink();
        Engine.Diagnostics.Debug.AddSink(log);
        try
        {
            var agent = Agent(new Vector3(100, 0, 100));
            // The constructor has already laid a floor, so its surface is disabled here to leave
            // none for the agent to find.
            foreach (var surface in EngineObject.FindObjectsOfType<NavSurface>()) surface.enabled = false;
            Assert.False(agent.SetDestination(Target));
            Assert.True(log.Contains("no walkable surface"));
            _engine.Step(5);
            Assert.Equal(new Vector3(100, 0, 100), agent.transform.position);
        }
        finally { Engine.Diagnostics.Debug.RemoveSink(log); }
    }
}
