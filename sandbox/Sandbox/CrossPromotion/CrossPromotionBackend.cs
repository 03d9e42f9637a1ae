namespace Sandbox.CrossPromotion;

/// <summary>
/// The stand-in backend's state: switches of the start-up reply, accounts by device id with their
/// points and box progress, the promoted games and the points shop. Every member takes the lock,
/// since requests arrive on the server's threads while a test reads and scripts it.
/// </summary>
public sealed partial class CrossPromotionBackend
{
    /// <summary>
    /// A thread holding this lock may take it again, so a delegate run by Read can call other
    /// locking members.
    /// </summary>
    private readonly object _lock = new();
    private readonly Dictionary<string, Account> _accountsByDevice = [];
    private readonly Dictionary<string, Account> _accountsByToken = [];
    private readonly Dictionary<string, Queue<ScriptedFault>> _faults = [];
    private readonly List<RecordedRequest> _requests = [];
    private readonly List<Redemption> _redemptions = [];
    private long _nextAccountId = 1000;

    public string? ApiHost { get; set; }
    public int AreaStatus { get; set; }
    public List<AppEntry> Apps { get; } = [];
    public List<PromotedGame> Games { get; } =
    [
        new("Bean Runner", "com.example.beanrunner", "https://example.com/beanrunner", true, 200, 120, 40),
        new("Milk Stack", "com.example.milkstack", "https://example.com/milkstack", false, 60, 140, 220),
    ];
    public List<Product> Products { get; } =
    [
        new(1, "Mug", 9.90m, 50, 3),
        new(2, "Apron", 19.50m, 120, 1),
        new(3, "Grinder", 49.00m, 400, 0),
    ];

    public int BoxNeedAdTimes { get; set; } = 2;
    public int BoxNeedGameTimes { get; set; } = 2;
    /// <summary>
    /// One entry per box in opening order, so the length is also the number of boxes. With the
    /// defaults, an account that opens all three and redeems nothing ends at 100 + 10 + 20 + 30 =
    /// 160 points.
    /// </summary>
    public int[] BoxIntegrals { get; set; } = [10, 20, 30];
    public int StartingPoints { get; set; } = 100;

    /// <summary>Levels a new account has already counted towards its first box.</summary>
    public int StartingGameTimes { get; set; }

    /// <summary>When false, a login succeeds but its reply carries no token.</summary>
    public bool IssueTokens { get; set; } = true;

    public IReadOnlyList<RecordedRequest> Requests
    {
        get { lock (_lock) return _requests.ToArray(); }
    }

    public IReadOnlyList<Redemption> Redemptions
    {
        get { lock (_lock) return _redemptions.ToArray(); }
    }

    /// <summary>Plays a fault on the next requests to a path relative to the API entry ("user/getInfo").</summary>
    public void Script(string path, ScriptedFault fault)
    {
        lock (_lock)
        {
            if (!_faults.TryGetValue(path, out var queue)) _faults[path] = queue = new Queue<ScriptedFault>();
            // One queue entry per play: a fault with Times 2 and then another one play as first,
            // first, second. Times 0 adds nothing.
            for (var i = 0; i < fault.Times; i++) queue.Enqueue(fault);
        }
    }

    public Account AccountOf(string deviceId)
    {
        lock (_lock) return AccountOfLocked(deviceId);
    }

    internal void Record(RecordedRequest request)
    {
        lock (_lock) _requests.Add(request);
    }

    internal ScriptedFault? NextFault(string path)
    {
        lock (_lock) return _faults.TryGetValue(path, out var queue) && queue.TryDequeue(out var fault) ? fault : null;
    }

    internal string? Login(string deviceId)
    {
        lock (_lock)
        {
            var account = AccountOfLocked(deviceId);
            // The account has been created by now, even though the caller gets no token.
            if (!IssueTokens) return null;
            var token = "tk-" + Guid.NewGuid().ToString("N");
            // A login only adds a token; those from earlier logins go on working.
            _accountsByToken[token] = account;
            return token;
        }
    }

    internal Account? AccountByToken(string? token)
    {
        lock (_lock) return token != null && _accountsByToken.TryGetValue(token, out var account) ? account : null;
    }

    /// <summary>
    /// The result must be complete when the delegate returns, since a lazy query would run after
    /// the lock is released.
    /// </summary>
    internal T Read<T>(Func<T> read)
    {
        lock (_lock) return read();
    }

    /// <summary>
    /// The caller must hold the lock. Starting values are copied once, so changing them later
    /// affects only devices not seen before.
    /// </summary>
    private Account AccountOfLocked(string deviceId)
    {
        if (!_accountsByDevice.TryGetValue(deviceId, out var account))
            _accountsByDevice[deviceId] = account = new Account(_nextAccountId++, deviceId) { Points = StartingPoints, GameTimes = StartingGameTimes };
        return account;
    }
}

public sealed class Account(long id, string deviceId)
{
    public long Id { get; } = id;
    public string DeviceId { get; } = deviceId;
    public int Points { get; set; }
    public int AdTimes { get; set; }
    public int GameTimes { get; set; }
    public int OpenBoxTimes { get; set; }
}

public sealed record AppEntry(int Id, string AppName, bool AppStatus, string PkgName);

public sealed record PromotedGame(string Name, string PkgName, string Url, bool Recommend, byte Red, byte Green, byte Blue);

/// <summary>
/// Redeem replaces the list entry with a copy whose stock is one lower.
/// </summary>
public sealed record Product(int Id, string Name, decimal Price, int IntegralPrice, int Stock);

public sealed record Redemption(int GoodsId, string? Nation, string? Receiver, string? Address, string? Telephone, string? Email);

internal sealed record BoxState(int NeedAds, int Ads, int NeedGames, int Games, int Opened, bool Finished, int[] Integrals);
