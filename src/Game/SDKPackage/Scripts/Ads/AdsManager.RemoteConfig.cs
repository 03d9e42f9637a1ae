using System.Globalization;
using Engine.Diagnostics;
using Platform.Sdk;
using SDPackage;

public sealed partial class AdsManager
{
    private delegate ref int Field(AdsInfoSetting settings);

    // In the order they are read; each writes into the loaded settings, in memory only.
    private static readonly (string Key, Field Field)[] PacingKeys =
    [
        ("INTER_ADS", static s => ref s.interstitialAdsCd),
        ("BANNER_ADS", static s => ref s.bannerShowCd),
        ("FRESHMAN_INTER", static s => ref s.freshmanInterAdsCd),
        ("INTER_START", static s => ref s.interstitialAdsStartLevel),
        ("BANNER_START", static s => ref s.bannerAdsStartLevel),
        ("APPOPEN_START", static s => ref s.appOpenAdsStartLevel),
        ("INTER_SECOND", static s => ref s.interstitialAdsSecondLevel),
    ];

    /// <summary>
    /// Takes the pacing numbers from remote configuration, at wake-up and at each update. A key
    /// that is absent keeps its value; so does one that is not a whole number, with a warning.
    /// </summary>
    private void OnRemoteConfigsUpdate()
    {
        var settings = AdsLogic.Settings;
        foreach (var (key, field) in PacingKeys)
        {
            ref var value = ref field(settings);
            value = RemoteInt(key, value);
        }
        AB_UIBTNTEST = RemoteInt("AB_UIBTNTEST", 0, fallback: AB_UIBTNTEST);
    }

    private static int RemoteInt(string key, int current) => RemoteInt(key, current, current);

    // defaultValue is what the service answers for an absent key; fallback is kept when the answer does not parse.
    private static int RemoteInt(string key, int defaultValue, int fallback)
    {
        var text = GameAnalyticsSdk.GetRemoteConfigsValueAsString(key, defaultValue.ToString(CultureInfo.InvariantCulture));
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed)) return parsed;
        Debug.LogWarning($"remote configuration: \"{key}\" is \"{text}\", not a whole number; keeping {fallback}");
        return fallback;
    }
}
