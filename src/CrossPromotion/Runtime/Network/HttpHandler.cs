using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using CrossPromotion.Core;
using Engine.Diagnostics;
using Engine.Networking;
using Engine.Rendering;

namespace CrossPromotion.Network;

/// <summary>
/// The module's client of its backend: one call per server operation, each reading its payload
/// from the reply's "object". Success is decided by the HTTP status alone.
/// </summary>
public sealed class HttpHandler : CP_MonoSingleton<HttpHandler>
{
    private readonly HttpManager? _http;
    private readonly ICrossPromotionSession? _session;

    /// <summary>The module's own client: it talks through the module's HTTP manager and reads the module core.</summary>
    public HttpHandler() { }

    public HttpHandler(HttpManager http, ICrossPromotionSession session)
    {
        _http = http;
        _session = session;
    }

    private HttpManager http => _http ?? HttpManager.Instance;
    private ICrossPromotionSession session => _session ?? CrossPromotionCore.Instance;

    public event Action? OnReportLevelSuccess;
    public event Action<UserBoxInfo>? OnGetUserBoxInfoSuccess;

    public async Task<bool> Login()
    {
        var result = await http.PostAsync("user/login", new JsonObject { ["phoneMac"] = session.Uid });
        if (!result.IsSuccess)
        {
            Debug.LogError("Failed to login: " + result.ErrorMessage);
            return false;
        }
        if (!TryReadPayload(result, "user/login", out var payload)) return false;
        http.SetUserToken(TolerantJson.Text(payload));
        return true;
    }

    public async Task<UserData?> GetUserInfo()
    {
        var result = await http.GetLiveAsync("user/getInfo");
        if (!result.IsSuccess)
        {
            Debug.LogError("Failed to get user info: " + result.ErrorMessage);
            return null;
        }
        if (!TryReadPayload(result, "user/getInfo", out var payload)) return null;
        var obj = payload ?? default;
        return new UserData { id = TolerantJson.Int64(obj, "id"), integral = TolerantJson.Int32(obj, "integral") };
    }

    public async Task<UserBoxInfo?> GetUserBoxInfo()
    {
        var path = "userBox?gamePkgName=" + Uri.EscapeDataString(session.PackageName);
        var result = await http.GetLiveAsync(path);
        if (!result.IsSuccess)
        {
            Debug.LogError("Failed to get user box info: " + result.ErrorMessage);
            return null;
        }
        if (!TryReadPayload(result, path, out var payload) || payload is not { } obj) return null;
        var integrals = TolerantJson.Array(obj, "integrals");
        var box = new UserBoxInfo
        {
            nextBoxNeedAdTimes = TolerantJson.Int32(obj, "nextBoxNeedAdTimes"),
            nextBoxAdTimes = TolerantJson.Int32(obj, "nextBoxAdTimes"),
            nextBoxNeedGameTimes = TolerantJson.Int32(obj, "nextBoxNeedGameTimes"),
            nextBoxGameTimes = TolerantJson.Int32(obj, "nextBoxGameTimes"),
            openBoxTimes = TolerantJson.Int32(obj, "openBoxTimes"),
            isFinished = TolerantJson.Bool(obj, "isFinished"),
            integrals = new int[integrals.Count],
        };
        for (var i = 0; i < integrals.Count; i++)
            box.integrals[i] = integrals[i].ValueKind == JsonValueKind.Number && integrals[i].TryGetInt32(out var points) ? points : 0;
        RaiseSafely(() => OnGetUserBoxInfoSuccess?.Invoke(box));
        return box;
    }

    public async Task<List<ProductInfo>?> GetProductList(string language, int pageNum, int pageSize)
    {
        var path = string.Format(CultureInfo.InvariantCulture, "goods?pageNum={0}&pageSize={1}&language={2}", pageNum, pageSize, Uri.EscapeDataString(language));
        var result = await http.GetLiveAsync(path);
        if (!result.IsSuccess)
        {
            Debug.LogError("Failed to get product list: " + result.ErrorMessage);
            return null;
        }
        if (!TryReadPayload(result, path, out var payload)) return null;
        var products = new List<ProductInfo>();
        foreach (var item in TolerantJson.Array(payload is { } obj ? TolerantJson.Field(obj, "list") : null))
        {
            products.Add(new ProductInfo
            {
                id = TolerantJson.Int32(item, "id"),
                goodsName = TolerantJson.Text(item, "goodsName"),
                goodsImg = TolerantJson.Text(item, "goodsImg"),
                goodsPrice = TolerantJson.Decimal(item, "goodsPrice"),
                integralPrice = TolerantJson.Int32(item, "integralPrice"),
                goodsStock = TolerantJson.Int32(item, "goodsStock"),
            });
        }
        return products;
    }

    public async Task<bool> ReportLevel()
    {
        if (!session.CanReport) return false;
        var result = await http.PostAsync("userBox/level");
        if (result.IsSuccess) RaiseSafely(() => OnReportLevelSuccess?.Invoke());
        return result.IsSuccess;
    }

    public Task<bool> ReportWatchAdSuccess() =>
        Report("userBox/ad", new JsonObject { ["gamePkgName"] = session.PackageName });

    public async Task<bool> RedeemProduct(int goodsId)
    {
        var profile = session.UserInfo;
        var body = new JsonObject
        {
            ["goodsId"] = goodsId,
            ["nation"] = profile.nation,
            ["receiver"] = profile.name,
            ["address"] = string.IsNullOrEmpty(profile.address) ? "--" : profile.address,
            ["telephone"] = profile.phone,
            ["email"] = profile.email,
        };
        var result = await http.PostAsync("goods", body);
        return result.IsSuccess && TryReadPayload(result, "goods", out var payload) && TolerantJson.Bool(payload);
    }

    public Task<Texture2D?> GetForcePopUpImage() => GetImage("resIcon/view");

    public Task<Texture2D?> GetGameIcon() => GetImage("gameIcon/view");

    public async Task<List<GameInfo>> GetCurrentDisplayAppList(CrossPromotionShowType style)
    {
        var styleName = style.ToString();
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "[HttpHandler] 开始获取当前显示的app列表, 样式: {0}", styleName));
        var path = string.Format(CultureInfo.InvariantCulture, "gameInfo/list?style={0}&uid={1}", styleName, Uri.EscapeDataString(session.Uid));
        var result = await http.GetAsync(path);
        var games = new List<GameInfo>();
        if (!result.IsSuccess || !TryReadPayload(result, path, out var payload)) return games;
        foreach (var item in TolerantJson.Array(payload))
        {
            games.Add(new GameInfo
            {
                gameName = TolerantJson.Text(item, "gameName"),
                gameIcon = TolerantJson.Text(item, "gameIcon"),
                gamePkgName = TolerantJson.Text(item, "gamePkgName"),
                gameUrl = TolerantJson.Text(item, "gameUrl"),
                recommendStatus = TolerantJson.Bool(item, "recommendStatus"),
            });
        }
        return games;
    }

    public async Task<bool> ClickGame(string gamePkgName)
    {
        if (!session.CanReport) return false;
        var result = await http.PostAsync("report/gameClick", new JsonObject { ["gamePkgName"] = gamePkgName, ["uid"] = session.Uid });
        Debug.Log("[CrossPromotion] 游戏点击上报, 上报包名: " + gamePkgName + ", 上报uid: " + session.Uid);
        return result.IsSuccess;
    }

    public Task<bool> ClickGiftGet(string gamePkgName)
    {
        if (!session.CanReport) return Task.FromResult(false);
        Debug.Log("[CrossPromotion] 领取礼包上报url, 上报包名: " + gamePkgName);
        return Report("report/giftGet", new JsonObject { ["gamePkgName"] = gamePkgName });
    }

    public async Task<AppHostAndInfo?> GetReportDomain()
    {
        var result = await http.GetAsync("areaInfo/appInfo");
        if (!result.IsSuccess || !TryReadPayload(result, "areaInfo/appInfo", out var payload)) return null;
        var obj = payload ?? default;
        var reply = new AppHostAndInfo { apiHost = TolerantJson.Text(obj, "apiHost"), areaStatus = TolerantJson.Int32(obj, "areaStatus") };
        foreach (var item in TolerantJson.Array(obj, "appInfoList"))
        {
            reply.appInfoList.Add(new AppInfo
            {
                id = TolerantJson.Int32(item, "id"),
                appName = TolerantJson.Text(item, "appName"),
                appStatus = TolerantJson.Bool(item, "appStatus"),
                pkgName = TolerantJson.Text(item, "pkgName"),
            });
        }
        return reply;
    }

    private async Task<bool> Report(string path, JsonObject body)
    {
        if (!session.CanReport) return false;
        var result = await http.PostAsync(path, body);
        return result.IsSuccess;
    }

    private async Task<Texture2D?> GetImage(string path)
    {
        var result = await http.GetAsync(path);
        if (!result.IsSuccess || !TryReadPayload(result, path, out var payload) || TolerantJson.Text(payload) is not { } address) return null;
        var image = await http.DownloadImageAsync(address, true);
        return image.IsSuccess ? image.Data : null;
    }

    /// <summary>
    /// A reply that the status called a success but that is not a JSON object reads as a failed call
    /// with one error line, so that a broken backend never throws into a button handler.
    /// </summary>
    private static bool TryReadPayload(NetworkResult<string> result, string path, out JsonElement? payload)
    {
        payload = null;
        var error = "reply is not a JSON object";
        if (!TolerantJson.TryParse(result.Data, out var root, out var parseError)) error = parseError;
        else if (TolerantJson.IsObject(root))
        {
            // The payload sits under the envelope's "object"; a JSON null there is no payload.
            payload = TolerantJson.Field(root, "object") is { ValueKind: not JsonValueKind.Null } found ? found : null;
            return true;
        }
        Debug.LogError("[HttpHandler] 回复不是有效的JSON: " + path + ", 错误: " + error);
        return false;
    }

    // A failing subscriber stops the raise, as with any event, but never the call that raised it.
    private static void RaiseSafely(Action raise)
    {
        try { raise(); }
        catch (Exception e) { Debug.LogException(e); }
    }
}
