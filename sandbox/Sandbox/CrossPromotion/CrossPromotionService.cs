/*
 * Maps two routes, one for API calls and one for pictures, onto a shared CrossPromotionBackend.
 * Each handler first records the request, then takes the next scripted fault for its path, and
 * answers normally only if PlayFault returns false. API answers are chosen by Answer as a status
 * and a payload, which Reply wraps in the envelope. Image addresses inside those payloads lead
 * back to the picture route on the same host. The class keeps no state of its own; replies that
 * read the backend's lists are built inside its Read, under the lock.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Sandbox.CrossPromotion;

/// <summary>
/// The cross-promotion backend on loopback: the REST calls under the API entry path, each reply in
/// the usual envelope with its payload under "object", plus the pictures they point at. Every
/// request is logged; scripted faults replace the answer of the next calls to a path.
/// </summary>
public static class CrossPromotionService
{
    public const string ApiEntry = "/api/pz/data/analysis/";
    public const string ImagePath = "/images/";
    private const string GoodsPicturePrefix = "goods-";
    private const int IconSize = 96;

    public static void Map(WebApplication app, CrossPromotionBackend backend)
    {
        // Accepts every HTTP method, because Answer picks the case by method and path together.
        // The path is the part after the entry, such as "user/getInfo", and it is also the key for
        // scripted faults.
        app.Map(ApiEntry + "{**path}", (HttpContext context, string path) => HandleApi(context, backend, path));
        app.MapGet(ImagePath + "{name}.png", (HttpContext context, string name) => HandleImage(context, backend, name));
    }

    /// <summary>Serves a generated picture; "broken" serves bytes that are not one.</summary>
    private static async Task HandleImage(HttpContext context, CrossPromotionBackend backend, string name)
    {
        backend.Record(new RecordedRequest("GET", ImagePath + name + ".png", "", context.Request.Headers.Authorization.FirstOrDefault(), null, ""));
        // Fault keys have no leading slash ("images/entry.png"), while the recorded path keeps it.
        // ActedThenFailed has no effect here: PlayFault returns false and the picture is served.
        if (backend.NextFault(ImagePath.TrimStart('/') + name + ".png") is { } fault && await PlayFault(context, backend, fault)) return;
        context.Response.ContentType = "image/png";
        // The ?? binds tighter than the conditional, so the order is "broken", then a product's
        // picture, then a game icon or the default one.
        await context.Response.Body.WriteAsync(name == "broken" ? Encoding.ASCII.GetBytes("not a picture") : GoodsPicture(backend, name) ?? PictureFor(backend, name));
    }

    private static async Task HandleApi(HttpContext context, CrossPromotionBackend backend, string path)
    {
        var request = context.Request;
        // The body is read in full before anything else, so the log holds it even for a request
        // whose fault then drops the connection.
        var body = await new StreamReader(request.Body, Encoding.UTF8).ReadToEndAsync(context.RequestAborted);
        backend.Record(new RecordedRequest(request.Method, path, request.QueryString.Value ?? "",
            request.Headers.Authorization.FirstOrDefault(), request.ContentType, body));

        var fault = backend.NextFault(path);
        if (fault != null && await PlayFault(context, backend, fault)) return;

        var (status, payload) = Answer(context, backend, path, body);
        // Answer has already run, so its effects stay. A redemption scripted this way takes the
        // points and lowers the stock, yet the client sees a 500 with a null payload.
        if (fault?.Kind == FaultKind.ActedThenFailed) (status, payload) = (500, null);
        await Reply(context, status, payload, padTo: 0);
    }

    /// <summary>Plays a fault; false when the request should then be answered as usual (a delay, an odd charset, acting before failing).</summary>
    private static async Task<bool> PlayFault(HttpContext context, CrossPromotionBackend backend, ScriptedFault fault)
    {
        // True means the reply is finished or the connection dropped, so the caller must write
        // nothing more.
        switch (fault.Kind)
        {
            case FaultKind.Status:
                context.Response.StatusCode = fault.Status;
                await context.Response.WriteAsync("{\"code\":" + fault.Status + ",\"msg\":\"scripted\"}");
                return true;
            case FaultKind.Delay:
                // If the client leaves during the wait, this throws and the request is never
                // carried out, so nothing is counted or redeemed.
                await Task.Delay(fault.Delay, context.RequestAborted);
                return false;
            case FaultKind.Hang:
                // Bounded so that a stopping server is never held for long.
                try { await Task.Delay(TimeSpan.FromSeconds(30), context.RequestAborted); }
                catch (OperationCanceledException) { }
                context.Abort();
                return true;
            case FaultKind.Reset:
                context.Abort();
                return true;
            case FaultKind.BadJson:
                context.Response.ContentType = "application/json";
                // The text stops right after a key, so any JSON parser fails at the end of the
                // input despite the status 200.
                await context.Response.WriteAsync("{\"code\":200,\"object\":");
                return true;
            case FaultKind.LargeBody:
                await Reply(context, 200, "large", fault.Size);
                return true;
            case FaultKind.Drip:
                // The total time is 200 pauses: a Delay of 50 ms makes the reply last about 10
                // seconds.
                await MisbehavingReplies.DripAsync(context, 200, fault.Delay);
                return true;
            case FaultKind.StallAfterHeaders:
                await MisbehavingReplies.StallAfterHeadersAsync(context, "application/json");
                return true;
            case FaultKind.HugeBody:
                // The long factors keep the product from overflowing an int, which would happen
                // from a Size of 2048.
                await MisbehavingReplies.HugeBodyAsync(context, fault.Size * 1024L * 1024L);
                return true;
            case FaultKind.BadCharset:
                // This only registers a callback for when the response starts, so it overrides the
                // content type that the normal answer sets later.
                MisbehavingReplies.NameUnknownCharset(context);
                return false;
            // ActedThenFailed ends here; HandleApi deals with it once Answer has run.
            default:
                return false;
        }
    }

    /// <summary>
    /// Works in two stages: calls that need no account come first, then the token check, then calls
    /// for that account. An unknown path therefore gives 401 without a valid token and 404 with
    /// one.
    /// </summary>
    private static (int Status, JsonNode? Payload) Answer(HttpContext context, CrossPromotionBackend backend, string path, string body)
    {
        var query = context.Request.Query;
        switch (context.Request.Method, path)
        {
            case ("GET", "areaInfo/appInfo"):
                return (200, StartUpReply(backend));
            case ("POST", "user/login"):
                // A body that is not a JSON object, or lacks phoneMac, leaves this null and leads
                // to 400.
                var deviceId = ReadBody(body)?["phoneMac"]?.GetValue<string>();
                if (string.IsNullOrEmpty(deviceId)) return (400, null);
                // When tokens are switched off, Login returns null and the reply is still a 200,
                // with "object" set to null.
                return (200, backend.Login(deviceId));
            case ("GET", "gameInfo/list"):
                return (200, GameList(context, backend, query["style"].ToString()));
            case ("GET", "resIcon/view"):
                return (200, ImageAddress(context, "popup"));
            case ("GET", "gameIcon/view"):
                return (200, ImageAddress(context, "entry"));
        }

        // The whole header value is looked up as the token, with no scheme such as "Bearer"
        // removed.
        if (backend.AccountByToken(context.Request.Headers.Authorization.FirstOrDefault()) is not { } account) return (401, null);
        switch (context.Request.Method, path)
        {
            case ("GET", "user/getInfo"):
                return (200, backend.Read(() => new JsonObject { ["id"] = account.Id, ["integral"] = account.Points }));
            case ("GET", "userBox"):
                return (200, BoxReply(backend.BoxOf(account)));
            case ("POST", "userBox/level"):
                // The reply is 200 whether or not the level counted; the client learns the effect
                // from its next "userBox" call.
                backend.CountLevel(account);
                return (200, null);
            case ("POST", "userBox/ad"):
                backend.CountAdvert(account);
                return (200, null);
            case ("GET", "goods"):
                return (200, ProductPage(context, backend, query["pageNum"].ToString(), query["pageSize"].ToString()));
            case ("POST", "goods"):
                return RedeemReply(backend, account, ReadBody(body));
            // Reports change no account; their only trace is the entry in the request log.
            case ("POST", "report/gameClick") or ("POST", "report/giftGet"):
                return (200, null);
            default:
                return (404, null);
        }
    }

    private static JsonObject StartUpReply(CrossPromotionBackend backend) => backend.Read(() =>
    {
        var apps = new JsonArray();
        foreach (var app in backend.Apps)
            apps.Add(new JsonObject { ["id"] = app.Id, ["appName"] = app.AppName, ["appStatus"] = app.AppStatus, ["pkgName"] = app.PkgName });
        return new JsonObject { ["apiHost"] = backend.ApiHost, ["areaStatus"] = backend.AreaStatus, ["appInfoList"] = apps };
    });

    /// <summary>
    /// Each icon address ends in the game's package name, which PictureFor later uses to find the
    /// game and its colours.
    /// </summary>
    private static JsonArray GameList(HttpContext context, CrossPromotionBackend backend, string style) => backend.Read(() =>
    {
        var games = new JsonArray();
        // A banner shows one game; the other styles list them all.
        var count = style == "BANNER" ? Math.Min(1, backend.Games.Count) : backend.Games.Count;
        for (var i = 0; i < count; i++)
        {
            var game = backend.Games[i];
            games.Add(new JsonObject
            {
                ["gameName"] = game.Name,
                ["gameIcon"] = ImageAddress(context, game.PkgName),
                ["gamePkgName"] = game.PkgName,
                ["gameUrl"] = game.Url,
                ["recommendStatus"] = game.Recommend,
            });
        }
        return games;
    });

    private static JsonObject BoxReply(BoxState box)
    {
        var integrals = new JsonArray();
        foreach (var points in box.Integrals) integrals.Add(points);
        return new JsonObject
        {
            ["nextBoxNeedAdTimes"] = box.NeedAds,
            ["nextBoxAdTimes"] = box.Ads,
            ["nextBoxNeedGameTimes"] = box.NeedGames,
            ["nextBoxGameTimes"] = box.Games,
            ["openBoxTimes"] = box.Opened,
            ["isFinished"] = box.Finished,
            ["integrals"] = integrals,
        };
    }

    /// <summary>
    /// "total" counts all products, not those on the page. With 12 products, page 2 of size 10
    /// skips 10 and lists the last two; a page past the end has an empty list.
    /// </summary>
    private static JsonObject ProductPage(HttpContext context, CrossPromotionBackend backend, string pageNumText, string pageSizeText) => backend.Read(() =>
    {
        // Missing, unreadable, zero or negative values fall back to page 1, and below to 10 per
        // page.
        var pageNum = int.TryParse(pageNumText, out var n) && n > 0 ? n : 1;
        var pageSize = int.TryParse(pageSizeText, out var s) && s > 0 ? s : 10;
        var list = new JsonArray();
        foreach (var product in backend.Products.Skip((pageNum - 1) * pageSize).Take(pageSize))
        {
            list.Add(new JsonObject
            {
                ["id"] = product.Id,
                ["goodsName"] = product.Name,
                ["goodsImg"] = ImageAddress(context, GoodsPicturePrefix + product.Id),
                ["goodsPrice"] = product.Price,
                ["integralPrice"] = product.IntegralPrice,
                ["goodsStock"] = product.Stock,
            });
        }
        return new JsonObject { ["total"] = backend.Products.Count, ["list"] = list };
    });

    private static (int, JsonNode?) RedeemReply(CrossPromotionBackend backend, Account account, JsonObject? order)
    {
        // Only a malformed order gives 400. One that Redeem refuses, for lack of stock, points or
        // contact details, gives 200 with false as its payload.
        if (order?["goodsId"] is not JsonValue id || !id.TryGetValue<int>(out var goodsId)) return (400, null);
        var redemption = new Redemption(goodsId, Text(order, "nation"), Text(order, "receiver"), Text(order, "address"),
            Text(order, "telephone"), Text(order, "email"));
        return (200, backend.Redeem(account, redemption));
    }

    /// <summary>
    /// A missing field or one that is not a string becomes null, which Redeem refuses for the
    /// receiver and the telephone.
    /// </summary>
    private static string? Text(JsonObject order, string key) =>
        order[key] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;

    /// <summary>
    /// Returns null for an empty body, for broken JSON and for valid JSON that is not an object, so
    /// callers need just one check.
    /// </summary>
    private static JsonObject? ReadBody(string body)
    {
        try { return JsonNode.Parse(body) as JsonObject; }
        catch (JsonException) { return null; }
    }

    /// <summary>
    /// Built from the scheme and host the client used, so the address works on whatever port the
    /// server listens.
    /// </summary>
    private static string ImageAddress(HttpContext context, string name) =>
        $"{context.Request.Scheme}://{context.Request.Host}{ImagePath}{name}.png";

    /// <summary>
    /// Names that match no game, normally "popup" and "entry", get the default blue shades. A
    /// game's second colour is half its first: 200, 120, 40 becomes 100, 60, 20.
    /// </summary>
    private static byte[] PictureFor(CrossPromotionBackend backend, string name)
    {
        var game = backend.Read(() => backend.Games.Find(g => g.PkgName == name));
        // Game icons shade from the game's colour to a darker tone, as a store icon would.
        return game is null
            ? PngImage.Gradient(IconSize, (120, 170, 250), (60, 90, 200))
            : PngImage.Gradient(IconSize, (game.Red, game.Green, game.Blue), ((byte)(game.Red / 2), (byte)(game.Green / 2), (byte)(game.Blue / 2)));
    }

    /// <summary>
    /// A good's picture, its height varying from good to good, so a shop's columns come out
    /// uneven as real product photos do; null when the name is not a good's.
    /// </summary>
    private static byte[]? GoodsPicture(CrossPromotionBackend backend, string name)
    {
        if (!name.StartsWith(GoodsPicturePrefix, StringComparison.Ordinal) || !int.TryParse(name.AsSpan(GoodsPicturePrefix.Length), out var id))
            return null;
        // A product that is out of stock still has its picture; only an unknown id gives null.
        if (!backend.Read(() => backend.Products.Exists(p => p.Id == id))) return null;
        // The remainders spread small ids over different colours while staying within a byte. Id 3
        // gives 60 + 111 % 140 = 171.
        var shade = (byte)(60 + id * 37 % 140);
        // Ids 1, 2 and 3 give heights of 180, 240 and 120, and then the pattern repeats.
        return PngImage.Gradient(160, 120 + id % 3 * 60, (250, (byte)(180 + id * 23 % 60), shade), (shade, 90, (byte)(120 + id * 41 % 100)));
    }

    /// <summary>
    /// The HTTP status is repeated as "code" in the envelope. The payload must be a node without a
    /// parent, since a JsonNode can sit in only one tree.
    /// </summary>
    private static async Task Reply(HttpContext context, int status, JsonNode? payload, int padTo)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json";
        var envelope = new JsonObject
        {
            ["code"] = status,
            ["msg"] = status == 200 ? "success" : "failed",
            ["object"] = payload,
        };
        // Measured before padding, so padTo is compared with the plain reply; 0, or a size already
        // reached, adds nothing.
        var text = envelope.ToJsonString();
        // Padding goes into a field nobody reads, so a large reply stays a valid one.
        if (padTo > text.Length) envelope["padding"] = new string('x', padTo - text.Length);
        await context.Response.WriteAsync(envelope.ToJsonString());
    }
}
