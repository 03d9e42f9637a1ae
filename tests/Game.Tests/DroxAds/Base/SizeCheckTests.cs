/*
 * Checks the comparison of a local file's length with the Content-Length a server announces, in
 * its waiting and its background form. The constructor makes a world current, starts a tiny HTTP
 * server and leaves its accept loop running until Dispose. The waiting form returns its verdict or
 * throws; the background form returns false at once and puts the verdict in an asyncState, which a
 * test polls until isDone is set.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Networking;
using InternelSDK;
using Xunit;

namespace Game.Tests.DroxAds.Base;

/// <summary>The size check against a loopback server that announces a fixed content length.</summary>
[Collection(ModuleStatics.Name)]
public sealed class SizeCheckTests : IDisposable
{
    private const int Announced = 12;

    private readonly string _folder = Directory.CreateTempSubdirectory("brewline-sizecheck-").FullName;
    private readonly MemoryLogSink _log = new();
    /// <summary>
    /// Port 0 lets the system choose a free port, which Url reads back once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();

    public SizeCheckTests()
    {
        // The checks send through the running world's connection pool; the test keeps its own context.
        var context = SynchronizationContext.Current;
        new World(new WorldOptions { DataFolder = _folder }).MakeCurrent();
        SynchronizationContext.SetSynchronizationContext(context);
        Debug.AddSink(_log);
        _server.Start();
        _ = ServeAsync();
    }

    public void Dispose()
    {
        // Cancelled before the listener stops, so the exception that ends the accept loop finds
        // the token set and is swallowed by its filter.
        _stop.Cancel();
        _server.Stop();
        Debug.RemoveSink(_log);
        Directory.Delete(_folder, recursive: true);
    }

    private string Url => $"http://127.0.0.1:{((IPEndPoint)_server.LocalEndpoint).Port}/file.bin";

    private async Task ServeAsync()
    {
        // The same reply serves every request, whatever its path or method. Its body has exactly
        // the announced 12 bytes.
        var reply = Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {Announced}\r\nConnection: close\r\n\r\n" + new string('b', Announced));
        try
        {
            while (true)
            {
                using var client = await _server.AcceptTcpClientAsync(_stop.Token);
                var stream = client.GetStream();
                var request = new byte[4096];
                // One byte is enough to know that a request has come; its content is not looked
                // at.
                await stream.ReadAtLeastAsync(request, 1, throwOnEndOfStream: false, _stop.Token);
                await stream.WriteAsync(reply, _stop.Token);
            }
        }
        catch (Exception) when (_stop.IsCancellationRequested) { }
    }

    private string FileOf(int length)
    {
        // The bytes are all zero because only the length matters to the check.
        var file = Path.Combine(_folder, "local-" + length);
        File.WriteAllBytes(file, new byte[length]);
        return file;
    }

    private static async Task<asyncState> Finished(asyncState state)
    {
        // Ends the polling after ten seconds, so a state that never finishes fails the assertion
        // instead of hanging the run.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!state.isDone && DateTime.UtcNow < deadline) await Task.Delay(10);
        Assert.True(state.isDone);
        return state;
    }

    [Theory]
    [InlineData(Announced, true)]
    [InlineData(Announced + 1, false)]
    public void The_waiting_check_compares_lengths_and_logs_both(int localLength, bool matches)
    {
        Assert.Equal(matches, FileTool.Instance.CheckLoaclFileStateSync(FileOf(localLength), Url));
        Assert.True(_log.Contains($"ContentLength: {Announced}    fileInfo.Length: {localLength}"));
    }

    [Theory]
    [InlineData(Announced, true)]
    [InlineData(Announced + 1, false)]
    public async Task The_background_check_returns_false_at_once_and_reports_in_its_state(int localLength, bool matches)
    {
        var state = new asyncState();
        // False here is no verdict: the matching row returns it too, and its true arrives later in
        // the state.
        Assert.False(FileTool.Instance.CheckLoaclFileState(FileOf(localLength), Url, state));

        await Finished(state);
        Assert.Equal(matches, state.state);
        // Unlike the waiting check, this one logs the lengths only when they match, so the row
        // with 13 bytes leaves no such line.
        Assert.Equal(matches, _log.Contains("ContentLength: "));
    }

    [Fact]
    public async Task Without_a_file_or_a_server_the_checks_give_false_and_the_state_still_finishes()
    {
        var missing = Path.Combine(_folder, "missing");
        Assert.False(FileTool.Instance.CheckLoaclFileStateSync(missing, Url));
        var noFile = new asyncState();
        FileTool.Instance.CheckLoaclFileState(missing, Url, noFile);
        // With no local file there is nothing to ask the server, so the state is done as soon as
        // the call returns, without polling.
        Assert.True(noFile.isDone);
        Assert.False(noFile.state);

        // Opening and closing a listener yields a port on which nothing answers, so the connection
        // is refused.
        var closedPort = new TcpListener(IPAddress.Loopback, 0);
        closedPort.Start();
        var deadUrl = $"http://127.0.0.1:{((IPEndPoint)closedPort.LocalEndpoint).Port}/";
        closedPort.Stop();
        var file = FileOf(Announced);
        // The waiting check throws to its caller when no reply comes, while the background check
        // below turns the same failure into a finished state with a false verdict.
        Assert.Equal(HttpFailureKind.NoReply, Assert.Throws<HttpCallFailure>(() => FileTool.Instance.CheckLoaclFileStateSync(file, deadUrl)).Kind);
        var refused = await Finished(CheckInBackground(file, deadUrl));
        Assert.False(refused.state);
    }

    private static asyncState CheckInBackground(string file, string url)
    {
        var state = new asyncState();
        FileTool.Instance.CheckLoaclFileState(file, url, state);
        return state;
    }
}
