using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace Game.Content.Templates.CoffeeShop.Chain.Demo;

/// <summary>
/// A scripted avatar for the chain's developer scene: fills its hands at the counter, serves the
/// first table with an open order, and picks up any money pile on the way.
/// </summary>
public sealed class ChainDemoAvatar : Behaviour, ICoffeeCarrier
{
    public float speed = 12f;
    public Transform? counterZone;
    public TableController[] tables = [];
    public PlayerCarryCoffee? hands;

    public bool takecoffee { get; set; }

    protected override void Update()
    {
        if (hands == null || counterZone == null) return;
        var goal = Goal(hands, counterZone.position);
        var here = transform.position;
        var step = new Vector3(goal.X - here.X, 0f, goal.Z - here.Z);
        var length = step.Length();
        if (length < 0.01f) return;
        var move = MathF.Min(length, speed * Time.deltaTime);
        transform.position = here + step / length * move;
        transform.LookAt(new Vector3(goal.X, here.Y, goal.Z));
    }

    private Vector3 Goal(PlayerCarryCoffee carry, Vector3 counter)
    {
        foreach (var table in tables)
            if (!table.moneycollect && table.gameObject.activeInHierarchy) return Approach(table.transform.position);
        var room = carry.coffeelist.Count < PlayerCarryCoffee.maxcoffeehold;
        if (room && carry.coffeeTable is { coffeelist.Count: > 0 }) return counter;
        if (carry.coffeelist.Count > 0)
            foreach (var table in tables)
                if (table.ordering && table.coffeelist.Count < table.OrderQuqntity) return Approach(table.transform.position);
        // Take ticks stop once the counter runs dry, so wait outside the zone and walk in again when coffee comes.
        return counter + WaitOffset;
    }

    private static readonly Vector3 WaitOffset = new(0f, 0f, -6f);

    /// <summary>The table's near edge: inside its volume, short of the desk.</summary>
    private static Vector3 Approach(Vector3 table) => table + new Vector3(0f, 0f, -3f);
}
