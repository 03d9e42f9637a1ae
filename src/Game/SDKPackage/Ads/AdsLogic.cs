using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;

namespace SDPackage;

/// <summary>
/// The pacing rules: whether an app-open, banner or interstitial advert may show now, and the
/// pending rewarded callback. Play time and the interstitial cool-down count unscaled time.
/// The ads bridge reports a shown reward on its own thread, so the pending reward and the
/// cool-down are read and written under <see cref="State.gate"/>.
/// </summary>
public static class AdsLogic
{
    public const string GameTimeKey = "GameTime";
    public const string CurrentLevelKey = "AdCurrentLevel";

    public sealed class LoadGroup
    {
        public Action Loader = null!;
        public float Time;
    }

    private sealed class State
    {
        public readonly object gate = new();
        public AdsInfoSetting? _adsInfo;
        public float _gameTime;
        public int _curLevel;
        public bool _stopAppOpen;
        public bool _normalBannerCondition;
        public bool _preinstallBannerCondition = true;
        public Action? _rewardCallBack;
        public AdsRewardType _adsRewardType;
        public float _interstitialAdsCd;
        public readonly List<LoadGroup> LoadGroups = [];
    }

    private static readonly WorldSlot<State> Current = new(() => new());

    private static State S => Current.Value;

    /// <summary>
    /// The settings the rules read; without the asset, the values of a new one, so the rules still
    /// decide. The loader has already said once why the asset is missing or unreadable.
    /// </summary>
    internal static AdsInfoSetting Settings => S._adsInfo ??= AdsInfoBase.Setting ?? new AdsInfoSetting();

    public static void OnInit(AdsInfoSetting? setting)
    {
        var s = S;
        s._adsInfo = setting;
        s._gameTime = PreferenceStore.GetFloat(GameTimeKey, 0f);
        lock (s.gate) s._adsRewardType = AdsRewardType.Null;
        s._curLevel = PreferenceStore.GetInt(CurrentLevelKey, 0);
    }

    /// <summary>
    /// The per-frame step; only the unscaled time counts, so the rules run on while the game is frozen.
    /// The rewards handed over since the last frame are run by the frame loop itself (<see cref="ThreadedCallback"/>).
    /// </summary>
    public static void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        GameTimeProcessor(realElapseSeconds);
        InterstitialAdsCdProcessor(realElapseSeconds);
        AdLoaderProcessor(realElapseSeconds);
    }

    public static bool AppOpenCheck() => PreinstallAppOpenLogic() && !S._stopAppOpen;

    public static bool BannerCheck()
    {
        if (!PreinstallBannerLogic()) return false;
        var s = S;
        return Settings.preinstalledSp
            ? s._normalBannerCondition && s._preinstallBannerCondition
            : s._normalBannerCondition;
    }

    /// <summary>True when the cool-down has run out; passing restarts it, whether or not an advert then shows.</summary>
    public static bool InterstitialCheck()
    {
        if (!PreinstallInterstitialLogic()) return false;
        var s = S;
        var cd = (float)InterstitialCd();
        lock (s.gate)
        {
            if (s._interstitialAdsCd <= cd) return false;
            InterstitialAdsCdReset();
            return true;
        }
    }

    /// <summary>The interstitial cool-down in force, read from the settings at each call so remote values apply at once.</summary>
    public static int InterstitialCd()
    {
        var settings = Settings;
        return settings.preinstalledSp && S._curLevel < settings.interstitialAdsSecondLevel
            ? settings.freshmanInterAdsCd
            : settings.interstitialAdsCd;
    }

    /// <summary>Suppresses app-open adverts; <paramref name="setFalse"/> lifts the suppression again at once.</summary>
    public static void ExperienceProtection(bool setFalse)
    {
        if (!Settings.needAppOpenAdsProtection) return;
        var s = S;
        s._stopAppOpen = true;
        if (setFalse) s._stopAppOpen = false;
    }

    public static void NormalBannerCondition(bool condition) => S._normalBannerCondition = condition;

    public static void PreinstallBannerCondition(bool condition) => S._preinstallBannerCondition = condition;

    public static void SetLevel(int level) => S._curLevel = level;

    /// <summary>Stores the pending reward, replacing one still pending. Store it before asking the SDK to show.</summary>
    public static void SetReward(Action? callback, AdsRewardType type)
    {
        var s = S;
        lock (s.gate)
        {
            s._rewardCallBack = callback;
            s._adsRewardType = type;
        }
    }

    /// <summary>
    /// A rewarded advert was shown (on any thread): queues the pending callback for the next frame,
    /// clears it and restarts both timers, even when nothing was pending.
    /// </summary>
    public static void SendReward()
    {
        var s = S;
        lock (s.gate)
        {
            if (s._adsRewardType != AdsRewardType.Null) ThreadedCallback.AddCallback(s._rewardCallBack);
            s._rewardCallBack = null;
            s._adsRewardType = AdsRewardType.Null;
            InterstitialAdsCdReset();
        }
    }

    /// <summary>The name of the pending reward's purpose ("Null" when nothing is pending).</summary>
    public static string GetRewardType()
    {
        var s = S;
        lock (s.gate) return s._adsRewardType.ToString();
    }

    public static void GameTimeSaver() => PreferenceStore.SetFloat(GameTimeKey, S._gameTime);

    /// <summary>Seconds since an interstitial last passed its check or a reward was last sent.</summary>
    public static float GetCurrentInterTimer()
    {
        var s = S;
        lock (s.gate) return s._interstitialAdsCd;
    }

    public static void AddAdLoader(int time, Action callback) => S.LoadGroups.Add(new LoadGroup { Time = time, Loader = callback });

    // A gate is closed only in preinstalled builds, until the play time (in minutes) or the level reaches its threshold.
    private static bool StartGateOpen(int threshold)
    {
        var settings = Settings;
        if (!settings.preinstalled) return true;
        return settings.adsStartModel ? S._gameTime >= threshold * 60f : S._curLevel >= threshold;
    }

    private static bool PreinstallAppOpenLogic() => StartGateOpen(Settings.appOpenAdsStartLevel);

    private static bool PreinstallBannerLogic() => StartGateOpen(Settings.bannerAdsStartLevel);

    private static bool PreinstallInterstitialLogic() => StartGateOpen(Settings.interstitialAdsStartLevel);

    private static void GameTimeProcessor(float time) => S._gameTime += time;

    private static void InterstitialAdsCdProcessor(float time)
    {
        var s = S;
        lock (s.gate) s._interstitialAdsCd += time;
    }

    private static void AdLoaderProcessor(float time)
    {
        var loaders = S.LoadGroups;
        for (var i = loaders.Count - 1; i >= 0; i--)
        {
            var group = loaders[i];
            group.Time -= time;
            if (group.Time > 0) continue;
            group.Loader();
            loaders.RemoveAt(i);
        }
    }

    // Callers hold the gate, so the bridge thread's reset cannot be lost between a frame's read and
    // write of the cool-down. Lock order: this gate, then the countdown's, then the reward queue's.
    private static void InterstitialAdsCdReset()
    {
        S._interstitialAdsCd = 0;
        ForceInterstitialHelper.ResetCountDown();
    }
}
