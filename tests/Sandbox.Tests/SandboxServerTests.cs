using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Sandbox.Tests;

public sealed class SandboxServerTests
{
    [Fact]
    public async Task A_service_on_port_zero_answers_on_its_loopback_address()
    {
        await using var server = await SandboxServer.StartAsync(app => app.MapGet("/ping", () => Results.Text("pong")));
        using var client = new HttpClient { BaseAddress = server.BaseAddress };

        Assert.Equal("127.0.0.1", server.BaseAddress.Host);
        Assert.NotEqual(0, server.BaseAddress.Port);
        Assert.Equal("pong", await client.GetStringAsync("ping"));
    }
}
