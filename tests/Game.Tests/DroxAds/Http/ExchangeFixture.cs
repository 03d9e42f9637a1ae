using DroxAds;
using Engine.Hosting;
using Engine.Networking;
using Sandbox;
using Sandbox.AdExchange;

namespace Game.Tests.DroxAds.Http;

/// <summary>Tests that share the running world's helper and its log hooks run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HttpHelperCollection
{
    public const string Name = "DroxAds HTTP helper";
}

/// <summary>
/// The exchange stand-in on a free loopback port and a headless host whose frame loop is the test's
/// main thread; the helper's hooks write into <see cref="Lines"/> with the thread they ran on.
/// </summary>
public sealed class ExchangeFixture : IAsyncDisposable
{
    private HeadlessHost? _host;

    private ExchangeFixture(SandboxServer server, AdExchangeState state, string folder)
    {
        Server = server;
        State = state;
        Folder = folder;
    }

    public static async Task<ExchangeFixture> StartAsync()
    {
        var state = new AdExchangeState();
        var server = await SandboxServer.StartAsync(app => AdExchangeService.Map(app, state));
        return new ExchangeFixture(server, state, Directory.CreateTempSubdirectory("brewline-drox-").FullName);
    }

    public SandboxServer Server { get; }
    public AdExchangeState State { get; }
    public string Folder { get; }
    public List<(string Level, string Text, bool OnMainThread)> Lines { get; } = [];

    public string Url(string path) => new Uri(Server.BaseAddress, path.TrimStart('/')).ToString();

    public List<(string Level, string Text)> LinesAt(string level) =>
        Lines.Where(l => l.Level == level).Select(l => (l.Level, l.Text)).ToList();

    /// <summary>Steps frames until the task ends, giving the network real time; the result comes back on the frame loop.</summary>
    public T Run<T>(Func<Task<T>> operation, int seconds = 20)
    {
        var host = FrameLoop();
        var task = operation();
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!task.IsCompleted)
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("the operation did not finish");
            host.Step();
            Thread.Sleep(1);
        }
        return task.GetAwaiter().GetResult();
    }

    public void Run(Func<Task> operation) => Run(async () => { await operation(); return 0; });

    /// <summary>Sets the limits of the frame loop's connection pool, for the calls that name none of their own.</summary>
    public void Limit(HttpLimits limits) => FrameLoop().World.System<HttpPool>().Limits = limits;

    // The test runner may move a test between threads, so the frame loop starts on the thread that first runs an operation.
    private HeadlessHost FrameLoop()
    {
        if (_host == null)
        {
            _host = new HeadlessHost(new HostOptions { DataFolder = Folder, Install = w => w.SceneCatalog.Add(0, "Empty", _ => { }) });
            _host.Boot();
            // The helper belongs to the frame loop's world.
            var helper = HttpHelper.Instance;
            helper.httpLog = text => Write("log", text);
            helper.httpLogWarning = text => Write("warning", text);
            helper.httpLogError = text => Write("error", text);
        }
        SynchronizationContext.SetSynchronizationContext(_host.World.MainThread);
        return _host;
    }

    private void Write(string level, string text) =>
        Lines.Add((level, text, _host != null && _host.World.MainThread.IsMainThread && SynchronizationContext.Current == _host.World.MainThread));

    public async ValueTask DisposeAsync()
    {
        var helper = HttpHelper.Instance;
        helper.httpLog = helper.httpLogWarning = helper.httpLogError = null;
        _host?.Dispose();
        await Server.DisposeAsync();
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
