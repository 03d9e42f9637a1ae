using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;

namespace Sandbox;

/// <summary>
/// One loopback web service standing in for a backend the game cannot reach. Port 0 picks a free
/// port; <see cref="BaseAddress"/> says where it listens once started.
/// </summary>
public sealed class SandboxServer : IAsyncDisposable
{
    private readonly WebApplication _app;

    private SandboxServer(WebApplication app) => _app = app;

    public Uri BaseAddress { get; private set; } = new("http://127.0.0.1/");

    /// <summary>Starts a service whose routes the given action maps, on 127.0.0.1 at the port asked for.</summary>
    public static async Task<SandboxServer> StartAsync(Action<WebApplication> mapRoutes, int port = 0)
    {
        // No configuration files, environment settings or logging: a stand-in needs only the server and routing.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore();
        builder.Services.AddRoutingCore();
        builder.WebHost.UseUrls($"http://127.0.0.1:{port}");
        var app = builder.Build();
        mapRoutes(app);
        var server = new SandboxServer(app);
        await app.StartAsync();
        server.BaseAddress = new Uri(app.Urls.First().TrimEnd('/') + "/");
        return server;
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}
