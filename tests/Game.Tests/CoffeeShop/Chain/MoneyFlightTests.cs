/*
 * Checks the flight of a bill from the table to the money counter and its reuse. Each moneymove
 * call places a bill under the counter's transform and starts its flight; once it has arrived and
 * been switched off, the next call takes the same object again.
 */
using System.Numerics;
using Engine.Core;
using Game.Tests.Support;

namespace Game.Tests.CoffeeShop.Chain;

/// <summary>The bills that fly into the shop's money counter.</summary>
public sealed class MoneyFlightTests : IDisposable
{
    private readonly GameFixture _game = new();
    private Money _money = null!;

    public MoneyFlightTests()
    {
        _game.StartScene(_ =>
        {
            _money = new GameObject("Money").AddComponent<Money>();
            _money.pos = new GameObject("Table").transform;
            _money.pos.position = new Vector3(0f, 1f, 0f);
            _money.end = new GameObject("Counter").transform;
            _money.end.position = new Vector3(4f, 6f, 2f);
        });
        _money.moneyPrefab = _game.World.Templates.Build(() => new GameObject("Bill"));
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_bill_flies_into_the_counter_shrinking_is_put_away_and_the_next_flies_from_the_table_again()
    {
        _money.moneymove();
        var bill = _money.end!.GetChild(0);
        Assert.Equal((new Vector3(0f, 1f, 0f), new Vector3(2f)), (bill.position, bill.localScale));

        _game.Host.StepSeconds(0.65f);
        Assert.Equal(new Vector3(4f, 6f, 2f), bill.position);
        // The bill has arrived by 0.65 s and must be switched off by 0.75 s.
        _game.Host.StepSeconds(0.1f);
        Assert.False(bill.gameObject.activeSelf);

        _money.moneymove();
        // The same object returns, so its position, scale and active state must all be reset or
        // the second flight would start at the counter.
        Assert.Same(bill, _money.end.GetChild(0));
        Assert.Equal((true, new Vector3(0f, 1f, 0f), new Vector3(2f)), (bill.gameObject.activeSelf, bill.position, bill.localScale));
    }
}
