/*
 * Maps the routes of a fake ad exchange onto a web application, with one middleware in front of
 * them all. The middleware first records the request, then takes at most one scripted fault from
 * the shared state, and that fault decides whether the route runs, runs unseen or is skipped. Bid
 * replies are built from a snapshot of the offered adverts, and their icon and tracker links lead
 * back to the other routes here. The state object carries everything tests set or read, while the
 * icon cache belongs to the mapping.
 */
using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Sandbox.AdExchange;

/// <summary>
/// The ad exchange stand-in: it answers native bid requests with one bid per offered advert, serves
/// their icons, counts tracker hits, echoes the caller's public address, logs every request and
/// plays scripted faults.
/// </summary>
public static class AdExchangeService
{
    public const string BidPath = "/union/v2/list";
    public const string EchoPath = "/ip";

    private static readonly JsonSerializerOptions Relaxed = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static void Map(WebApplication app, AdExchangeState state)
    {
        // Recording comes first, so requests that a fault then breaks are logged too. A fault is
        // used up by the next request to any path, even one that has no route.
        app.Use(async (context, next) =>
        {
            await Record(context, state);
            if (!state.TryTakeFault(out var fault)) await next(context);
            else if (fault.Kind == ExchangeFaultKind.ActedThenFailed) await ActThenFail(context, next);
            else if (await Play(fault, context, state)) await next(context);
        });
        app.MapPost(BidPath, (HttpContext context) => state.NoFill
            ? Results.Text("""{"id":"","ext":{}}""", "application/json")
            : Results.Text(BidReply(state.Offer(), Origin(context)), "application/json"));
        // ExchangeAd is a record and compares by value, so an advert with changed colours or size
        // gets a new picture. Two requests at once may both draw it, but one result is kept.
        var icons = new ConcurrentDictionary<ExchangeAd, byte[]>();
        app.MapGet("/icons/{adId}.png", (string adId) => state.Find(adId) is { } ad
            ? Results.Bytes(icons.GetOrAdd(ad, AdvertArt.Icon), "image/png", enableRangeProcessing: true)
            : Results.NotFound());
        // Neither part is checked against the offered adverts, so hits for unknown kinds or ids
        // are counted as well.
        app.MapGet("/track/{kind}/{adId}", (string kind, string adId) =>
        {
            state.CountTracker(kind, adId);
            return Results.Text("ok");
        });
        app.MapGet(EchoPath, () => Results.Text(state.PublicIp + "\r\n"));
    }

    private static async Task Record(HttpContext context, AdExchangeState state)
    {
        // Buffering lets the body be read here and again by the route; that also needs the reader
        // to leave the stream open and the position set back to zero.
        context.Request.EnableBuffering();
        using var reader = new StreamReader(context.Request.Body, Encoding.UTF8, leaveOpen: true);
        var body = await reader.ReadToEndAsync(context.RequestAborted);
        context.Request.Body.Position = 0;
        state.Requests.Enqueue(new ExchangeRequest(context.Request.Method, context.Request.Path, body, context.Request.Headers.Range.FirstOrDefault()));
    }

    /// <summary>Runs the route, so whatever it does is done, then throws its answer away for a 500.</summary>
    private static async Task ActThenFail(HttpContext context, RequestDelegate next)
    {
        // While the body is Stream.Null the route's output goes nowhere and the real response has
        // not started, which Clear requires. A tracker hit is thus counted though the caller sees
        // a 500, and a retry counts it again. The real stream must be back before the message is
        // written.
        var wire = context.Response.Body;
        context.Response.Body = Stream.Null;
        await next(context);
        context.Response.Body = wire;
        context.Response.Clear();
        context.Response.StatusCode = 500;
        await context.Response.WriteAsync("scripted failure after acting");
    }

    /// <summary>Plays a fault; true when the request then goes on to its route.</summary>
    private static async Task<bool> Play(ExchangeFault fault, HttpContext context, AdExchangeState state)
    {
        var response = context.Response;
        // The meaning of Value depends on the kind: a status code, milliseconds, a length in
        // characters or mebibytes. ActedThenFailed is handled in the middleware and would throw
        // here.
        switch (fault.Kind)
        {
            case ExchangeFaultKind.Status:
                response.StatusCode = fault.Value;
                await response.WriteAsync("scripted failure");
                return false;
            case ExchangeFaultKind.Delay:
                await Task.Delay(fault.Value, context.RequestAborted);
                return true;
            case ExchangeFaultKind.Hang:
                // Waits until the caller gives up; the cancellation is the expected end, so it is
                // swallowed.
                try { await Task.Delay(Timeout.Infinite, context.RequestAborted); }
                catch (OperationCanceledException) { }
                return false;
            case ExchangeFaultKind.Reset:
                context.Abort();
                return false;
            case ExchangeFaultKind.BadJson:
                response.ContentType = "application/json";
                await response.WriteAsync("""{"seatbid":[{"bid":[""");
                return false;
            case ExchangeFaultKind.LargeBody:
                response.ContentType = "application/json";
                // The wrapping JSON takes 10 characters, so a value of 1000 gives 990 x's and a
                // body of exactly 1000. Values under 10 still give 10.
                await response.WriteAsync("{\"pad\":\"" + new string('x', Math.Max(0, fault.Value - 10)) + "\"}");
                return false;
            case ExchangeFaultKind.Drip:
                await MisbehavingReplies.DripAsync(context, 200, TimeSpan.FromMilliseconds(fault.Value));
                return false;
            case ExchangeFaultKind.StallAfterHeaders:
                await MisbehavingReplies.StallAfterHeadersAsync(context, "image/png");
                return false;
            case ExchangeFaultKind.HugeBody:
                // The long factors keep the product from overflowing: 2048 mebibytes is already
                // past the range of int.
                await MisbehavingReplies.HugeBodyAsync(context, fault.Value * 1024L * 1024L);
                return false;
            case ExchangeFaultKind.BadCharset:
                // Only prepares the response; returning true lets the route write the body.
                MisbehavingReplies.NameUnknownCharset(context);
                return true;
            default:
                throw new ArgumentOutOfRangeException(nameof(fault), fault.Kind, "unknown fault");
        }
    }

    /// <summary>
    /// Uses the host the caller asked for, so links in a bid reach this service by the same
    /// address.
    /// </summary>
    private static string Origin(HttpContext context) => context.Request.Scheme + "://" + context.Request.Host;

    private static string BidReply(ExchangeAd[] ads, string origin)
    {
        var bids = new JsonArray();
        foreach (var ad in ads)
        {
            var bid = new JsonObject
            {
                ["id"] = ad.Id,
                ["price"] = ad.Price,
                ["adm"] = Markup(ad, origin),
            };
            if (ad.Deeplink.Length > 0) bid["ext"] = new JsonObject { ["deeplink"] = ad.Deeplink };
            bids.Add(bid);
        }
        // All bids sit in a single seat, and with no adverts the bid list is empty. The id is new
        // for each reply.
        return new JsonObject { ["id"] = Guid.NewGuid().ToString("N"), ["seatbid"] = new JsonArray(new JsonObject { ["bid"] = bids }) }.ToJsonString();
    }

    /// <summary>
    /// Returns JSON as text, which BidReply stores as a string in "adm", so a client has to parse
    /// twice.
    /// </summary>
    private static string Markup(ExchangeAd ad, string origin)
    {
        var native = new JsonObject
        {
            ["ver"] = "1.1",
            ["link"] = new JsonObject
            {
                ["url"] = ad.Link,
                ["clicktrackers"] = new JsonArray((JsonNode)$"{origin}/track/click/{ad.Id}"),
            },
            ["imptrackers"] = new JsonArray((JsonNode)$"{origin}/track/imp/{ad.Id}"),
        };
        // The form picks the key only, since the list under "asset" or "assets" is the same; None
        // leaves the key out.
        if (ad.Form != MarkupForm.None) native[ad.Form == MarkupForm.Asset ? "asset" : "assets"] = Assets(ad, origin);
        return new JsonObject { ["native"] = native }.ToJsonString(Relaxed);
    }

    private static JsonArray Assets(ExchangeAd ad, string origin)
    {
        var assets = new JsonArray(new JsonObject { ["id"] = 1, ["required"] = 1, ["title"] = new JsonObject { ["text"] = ad.Title } });
        // The title has id 1 and the picture id 2; without a picture the list holds the title
        // alone.
        if (ad.HasImage)
            assets.Add(new JsonObject
            {
                ["id"] = 2,
                ["required"] = 1,
                ["img"] = new JsonObject { ["url"] = $"{origin}/icons/{ad.Id}.png", ["w"] = ad.ImageWidth, ["h"] = ad.ImageHeight },
            });
        return assets;
    }
}
