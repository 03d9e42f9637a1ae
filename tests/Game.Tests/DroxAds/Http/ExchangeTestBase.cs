namespace Game.Tests.DroxAds.Http;

/// <summary>Gives each test a fresh exchange stand-in and frame loop.</summary>
[Collection(HttpHelperCollection.Name)]
public abstract class ExchangeTestBase : IAsyncLifetime
{
    protected ExchangeFixture Exchange { get; private set; } = null!;

    public async Task InitializeAsync() => Exchange = await ExchangeFixture.StartAsync();

    public async Task DisposeAsync() => await Exchange.DisposeAsync();
}
