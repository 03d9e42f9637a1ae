using Engine.Networking;
using Sandbox;
using Sandbox.AdExchange;

namespace Engine.Tests.Networking;

/// <summary>Measures the process's allocations, so it runs when no other test of the assembly does.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocation counts";
}

[Collection(AllocationCollection.Name)]
public sealed class HugeReplyTests
{
    private const long Huge = 400L * 1024 * 1024;

    [Fact]
    public async Task A_huge_reply_is_cut_at_the_cap_and_never_held_whole()
    {
        var state = new AdExchangeState();
        await using var server = await SandboxServer.StartAsync(app => AdExchangeService.Map(app, state));
        using var pool = new HttpPool();
        state.ScriptFault(ExchangeFault.HugeBody((int)(Huge / 1024 / 1024)));
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(server.BaseAddress, "track/imp/cafe"));

        var before = GC.GetTotalAllocatedBytes(precise: true);
        var failure = await Assert.ThrowsAsync<HttpCallFailure>(() => pool.SendAsync(request, pool.ReplyLimits(TimeSpan.FromSeconds(60))));
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;

        Assert.Equal(HttpFailureKind.TooLarge, failure.Kind);
        // The cap is 4 MB: what was read, copied once into the reply, stays far below the body's size.
        Assert.True(allocated < 64L * 1024 * 1024, $"allocated {allocated} bytes");
    }
}
