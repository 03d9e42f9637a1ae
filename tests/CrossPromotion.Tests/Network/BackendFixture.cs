using CrossPromotion.Network;
using Engine.Diagnostics;
using Engine.Networking;
using Sandbox;
using Sandbox.CrossPromotion;

namespace CrossPromotion.Tests.Network;

/// <summary>The stand-in backend on a loopback port, a manager pointed at it and the log it writes.</summary>
public sealed class BackendFixture : IAsyncDisposable
{
    private BackendFixture(SandboxServer server, CrossPromotionBackend backend, HttpManager http, TestSession session, MemoryLogSink log)
    {
        Server = server;
        Backend = backend;
        Http = http;
        Session = session;
        Log = log;
        Handler = new HttpHandler(http, session);
    }

    public SandboxServer Server { get; }
    public CrossPromotionBackend Backend { get; }
    public HttpManager Http { get; }
    public HttpHandler Handler { get; }
    public TestSession Session { get; }
    public MemoryLogSink Log { get; }

    public IReadOnlyList<(LogLevel Level, string Message)> Errors => Log.Lines.Where(l => l.Level == LogLevel.Error).ToArray();

    public IReadOnlyList<RecordedRequest> RequestsTo(string path) => Backend.Requests.Where(r => r.Path == path).ToArray();

    public static async Task<BackendFixture> StartAsync(Func<HttpSettings, HttpSettings>? adjust = null, Func<DateTime>? now = null)
    {
        var backend = new CrossPromotionBackend();
        var server = await SandboxServer.StartAsync(app => CrossPromotionService.Map(app, backend));
        var settings = new HttpSettings
        {
            BaseUrl = server.BaseAddress.ToString(),
            RequestTimeoutSeconds = 5,
            ConnectTimeoutSeconds = 5,
            DownloadTimeoutSeconds = 5,
            MaxRetryCount = 0,
            RetryDelaySeconds = 0.01f,
        };
        var log = new MemoryLogSink();
        Debug.AddSink(log);
        var http = new HttpManager(adjust?.Invoke(settings) ?? settings, now: now, pool: new HttpPool());
        return new BackendFixture(server, backend, http, new TestSession(), log);
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await Server.DisposeAsync();
        Debug.RemoveSink(Log);
    }
}

public sealed class TestSession : ICrossPromotionSession
{
    public string Uid { get; set; } = "device-7";
    public bool CanReport { get; set; } = true;
    public UserInfo UserInfo { get; set; } = new() { name = "Ann", phone = "555-0100", nation = "NZ", email = "ann@example.com", address = "1 Bean St" };
    public string PackageName { get; set; } = "com.example.brewline";
}
