using System.Text.Json;
using CrossPromotion.Core;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;

namespace CrossPromotion.Archive;

/// <summary>
/// The module's only state on the device, one JSON text in the preference store: the contact
/// profile sent with a redemption and the games rewarded today. Every change through its
/// operations is written and flushed at once; pausing and quitting write it again. The profile is
/// personal data, so nothing here ever logs it.
/// </summary>
public sealed class ArchiveManager : CP_MonoSingleton<ArchiveManager>
{
    public const string ARCHIVE_DATA_KEY = "archive_data";

    /// <summary>Where an archive that could not be read is kept, so that a fault loses no one's profile.</summary>
    public const string UnreadableArchiveKey = "archive_data_unreadable";

    private ArchiveData? _archiveData;

    /// <summary>The clock the day boundary and the stamps are read from; tests move it across midnight.</summary>
    [RuntimeOnly] internal Func<DateTimeOffset> clock = () => DateTimeOffset.Now;

    public string UserName
    {
        get => _archiveData?.userName ?? "";
        set { if (_archiveData != null) _archiveData.userName = value ?? ""; }
    }

    public string UserPhone
    {
        get => _archiveData?.userPhone ?? "";
        set { if (_archiveData != null) _archiveData.userPhone = value ?? ""; }
    }

    public string UserNation
    {
        get => _archiveData?.userNation ?? "";
        set { if (_archiveData != null) _archiveData.userNation = value ?? ""; }
    }

    public string UserEmail
    {
        get => _archiveData?.userEmail ?? "";
        set { if (_archiveData != null) _archiveData.userEmail = value ?? ""; }
    }

    public string UserAddress
    {
        get => _archiveData?.userAddress ?? "";
        set { if (_archiveData != null) _archiveData.userAddress = value ?? ""; }
    }

    protected override void Awake() => Init();

    /// <summary>Loads the archive and empties the daily list when a new day has begun.</summary>
    public void Init()
    {
        LoadArchiveData();
        CheckAndResetDailyData();
    }

    /// <summary>Reads the stored archive, or starts (and writes) an empty one when there is none or it cannot be read.</summary>
    public void LoadArchiveData()
    {
        var text = PreferenceStore.GetString(ARCHIVE_DATA_KEY);
        if (text.Length > 0)
        {
            try
            {
                _archiveData = ArchiveData.Parse(text);
                return;
            }
            catch (JsonException e)
            {
                PreferenceStore.SetString(UnreadableArchiveKey, text);
                // The position only: the text itself may hold the player's contact details.
                Debug.LogWarning($"[CrossPromotion] the stored archive is unreadable (line {e.LineNumber}, byte {e.BytePositionInLine}); "
                    + $"kept under \"{UnreadableArchiveKey}\", starting with an empty archive");
            }
        }
        _archiveData = ArchiveData.Empty(Now());
        SaveArchiveData();
    }

    /// <summary>Empties the daily list when the last write was on an earlier local calendar day.</summary>
    public void CheckAndResetDailyData()
    {
        if (IsFromEarlierDay()) ResetDailyData();
    }

    /// <summary>The profile in the archive; every field empty text when there is none.</summary>
    public UserInfo LoadUserInfo() => new()
    {
        name = UserName,
        phone = UserPhone,
        nation = UserNation,
        email = UserEmail,
        address = UserAddress,
    };

    public void SaveUserInfo(UserInfo? userInfo)
    {
        if (userInfo == null || _archiveData == null) return;
        _archiveData.userName = userInfo.name ?? "";
        _archiveData.userPhone = userInfo.phone ?? "";
        _archiveData.userNation = userInfo.nation ?? "";
        _archiveData.userEmail = userInfo.email ?? "";
        _archiveData.userAddress = userInfo.address ?? "";
        SaveArchiveData();
    }

    /// <summary>Whether the game already paid its install reward today (exact package name).</summary>
    public bool IsGameAlreadyPromotion(string? gamePkgName)
    {
        if (string.IsNullOrEmpty(gamePkgName) || _archiveData == null) return false;
        // A game left running across midnight asks on the new day: yesterday's gifts no longer count.
        CheckAndResetDailyData();
        return _archiveData.dailyAlreadyPromotionList.Contains(gamePkgName);
    }

    public void AddGameAlreadyPromotion(string? gamePkgName)
    {
        if (string.IsNullOrEmpty(gamePkgName) || _archiveData == null || IsGameAlreadyPromotion(gamePkgName)) return;
        _archiveData.dailyAlreadyPromotionList.Add(gamePkgName);
        SaveArchiveData();
    }

    /// <summary>Stamps the archive with the time of this write and stores it.</summary>
    public void SaveArchiveData()
    {
        if (_archiveData == null) return;
        try
        {
            // The stamp says which day the list belongs to, so a write on a new day starts the day's list first.
            if (IsFromEarlierDay()) _archiveData.dailyAlreadyPromotionList.Clear();
            _archiveData.archiveTime = Now();
            PreferenceStore.SetString(ARCHIVE_DATA_KEY, _archiveData.ToJson());
            PreferenceStore.Save();
        }
        catch (Exception e)
        {
            // The archive stays in memory; the next save point tries again.
            Debug.LogError("[CrossPromotion] the archive could not be written: " + e.Message);
        }
    }

    public void ClearArchiveData()
    {
        _archiveData = ArchiveData.Empty(Now());
        SaveArchiveData();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveArchiveData();
    }

    protected override void OnApplicationQuit() => SaveArchiveData();

    private void ResetDailyData()
    {
        _archiveData!.dailyAlreadyPromotionList.Clear();
        SaveArchiveData();
    }

    private bool IsFromEarlierDay() =>
        _archiveData != null && DateTimeOffset.FromUnixTimeSeconds(_archiveData.archiveTime).ToOffset(clock().Offset).Date < clock().Date;

    private long Now() => clock().ToUnixTimeSeconds();
}
