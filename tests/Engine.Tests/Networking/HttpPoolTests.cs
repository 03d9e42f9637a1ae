/*
 * Sends requests through HttpPool to a local server and checks how failures are classified,
 * whether a failed request counts as sent, and that error statuses come back as replies. Faults
 * are queued on the shared AdExchangeState before a call, and each request to the server uses up
 * one; once the queue is empty the server answers normally with 200. Two more theories cover
 * origin comparison and charset lookup, which need no request.
 */
using System.Net;
using System.Net.Sockets;
using Engine.Networking;
using Sandbox;
using Sandbox.AdExchange;

namespace Engine.Tests.Networking;

/// <summary>The pool against the exchange stand-in on loopback, with its scripted faults.</summary>
public sealed class HttpPoolTests : IAsyncLifetime
{
    private readonly AdExchangeState _state = new();
    private readonly HttpPool _pool = new() { Limits = new HttpLimits { MaxReplyBytes = 64 * 1024 } };
    /// <summary>
    /// Filled by InitializeAsync, which xUnit awaits before each test, so the tests can use it
    /// without a null check.
    /// </summary>
    private SandboxServer _server = null!;

    public async Task InitializeAsync() => _server = await SandboxServer.StartAsync(app => AdExchangeService.Map(app, _state));

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>
    /// A null body makes a post with no content at all, which is a case of its own when checking
    /// whether a request was sent.
    /// </summary>
    private HttpRequestMessage Post(string path, HttpContent? body) => new(HttpMethod.Post, new Uri(_server.BaseAddress, path)) { Content = body };

    /// <summary>
    /// Pairs a deadline for the whole call with a cap of 65,536 bytes on the reply.
    /// </summary>
    private static HttpCallLimits Within(int milliseconds) => new(TimeSpan.FromMilliseconds(milliseconds), 64 * 1024);

    public static TheoryData<string, HttpFailureKind> Faults => new()
    {
        { "drip", HttpFailureKind.Timeout },
        { "stall after headers", HttpFailureKind.Timeout },
        { "hang", HttpFailureKind.Timeout },
        { "huge body", HttpFailureKind.TooLarge },
        { "large body", HttpFailureKind.TooLarge },
        { "reset", HttpFailureKind.NoReply },
    };

    /// <summary>
    /// Lets the theory data name its faults with plain strings. "reset" has no arm of its own and
    /// takes the default, and so would a misspelt name, so a new fault needs its own arm here.
    /// </summary>
    private static ExchangeFault Fault(string name) => name switch
    {
        "drip" => ExchangeFault.Drip(50),
        "stall after headers" => ExchangeFault.StallAfterHeaders,
        "hang" => ExchangeFault.Hang,
        "huge body" => ExchangeFault.HugeBody(400),
        "large body" => ExchangeFault.LargeBody(100_000),
        _ => ExchangeFault.Reset,
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public async Task Every_fault_ends_by_the_deadline_of_the_whole_call_or_at_the_cap(string fault, HttpFailureKind kind)
    {
        _state.ScriptFault(Fault(fault));
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(_server.BaseAddress, "track/imp/cafe"));

        // Faults of size or connection must end by themselves, not by the clock, however loaded the machine is.
        var deadline = kind == HttpFailureKind.Timeout ? 700 : 60_000;
        // The timeout cases wait out their 700 ms. A reply that keeps trickling in would outlast a
        // timer restarted by each read, so the drip case holds only if the deadline spans the
        // whole call.
        var failure = await Assert.ThrowsAsync<HttpCallFailure>(() => _pool.SendAsync(request, Within(deadline)));

        Assert.Equal(kind, failure.Kind);
    }

    [Fact]
    public async Task A_post_that_reached_the_server_is_marked_sent_and_one_that_could_not_connect_is_not()
    {
        // One reset for each of the two posts that reach the server; the third goes to another
        // port and uses none.
        _state.ScriptFault(ExchangeFault.Reset);
        _state.ScriptFault(ExchangeFault.Reset);
        // Port 0 lets the system pick a free port. Once the listener is stopped this test no
        // longer listens there, so a connection to that port is expected to fail.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var deadPort = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();

        var withBody = await Assert.ThrowsAsync<HttpCallFailure>(() => _pool.SendAsync(Post("track/imp/cafe", new StringContent("{}")), Within(5000)));
        var withoutBody = await Assert.ThrowsAsync<HttpCallFailure>(() => _pool.SendAsync(Post("track/imp/cafe", null), Within(5000)));
        var unsent = await Assert.ThrowsAsync<HttpCallFailure>(() =>
            _pool.SendAsync(new HttpRequestMessage(HttpMethod.Post, $"http://127.0.0.1:{deadPort}/") { Content = new StringContent("{}") }, Within(5000)));

        // A post marked as sent may already have been acted on by the server, even with no reply,
        // so the mark must hold with and without a body. Only the refused connection proves that
        // nothing went out.
        Assert.Equal((true, true, false), (withBody.RequestSent, withoutBody.RequestSent, unsent.RequestSent));
        Assert.Equal(HttpFailureKind.NoReply, unsent.Kind);
    }

    [Fact]
    public async Task Any_status_is_a_reply_and_the_body_arrives_whole()
    {
        // Only the first request meets the 503; the second finds the queue empty and gets the
        // normal answer.
        _state.ScriptFault(ExchangeFault.Status(503));

        var failed = await _pool.SendAsync(new HttpRequestMessage(HttpMethod.Get, new Uri(_server.BaseAddress, "track/imp/cafe")), Within(5000));
        var ok = await _pool.SendAsync(new HttpRequestMessage(HttpMethod.Get, new Uri(_server.BaseAddress, "track/imp/cafe")), Within(5000));

        Assert.Equal((503, "scripted failure"), (failed.StatusCode, System.Text.Encoding.UTF8.GetString(failed.Body)));
        Assert.Equal((200, "ok"), (ok.StatusCode, System.Text.Encoding.UTF8.GetString(ok.Body)));
        Assert.StartsWith("text/plain", ok.ContentType);
    }

    /// <summary>
    /// Scheme, host and port must all match. Letter case in the host, a trailing slash and an
    /// explicit default port 80 make no difference, while a host that merely begins with the
    /// expected name, as api.example.evil does, is a different origin.
    /// </summary>
    [Theory]
    [InlineData("http://api.example/a/b", "http://api.example", true)]
    [InlineData("http://API.example:80/x", "http://api.example/", true)]
    [InlineData("https://api.example/x", "http://api.example", false)]
    [InlineData("http://api.example:8080/x", "http://api.example", false)]
    [InlineData("http://images.example/x.png", "http://api.example", false)]
    [InlineData("http://api.example.evil/x", "http://api.example", false)]
    public void A_token_goes_only_to_its_own_origin(string address, string origin, bool same) =>
        Assert.Equal(same, Origin.Same(new Uri(address), origin));

    /// <summary>
    /// Surrounding spaces and either kind of quote are ignored in the lookup, and a null or
    /// unrecognised name resolves to utf-8 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("utf-8", "utf-8")]
    [InlineData("\"iso-8859-1\"", "iso-8859-1")]
    [InlineData(" 'us-ascii' ", "us-ascii")]
    [InlineData("klingon-8", "utf-8")]
    [InlineData("", "utf-8")]
    [InlineData(null, "utf-8")]
    public void An_unknown_or_quoted_charset_falls_back_or_is_unquoted(string? name, string expected) =>
        Assert.Equal(expected, Charsets.Resolve(name).WebName);
}
