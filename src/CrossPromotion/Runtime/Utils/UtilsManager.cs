using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Core;
using Engine.Diagnostics;
using Platform.Device;

namespace CrossPromotion.Utils;

/// <summary>Store and web links, and the checks of the contact-profile form's fields.</summary>
public partial class UtilsManager : Behaviour
{
    private const string MarketUrlPrefix = "market://details?id=";

    // A form field is short; a match that takes longer than this is refused rather than waited for.
    private const int MatchTimeoutMs = 1000;

    // 2 to 15 digits, the first not 0, with an optional leading "+".
    [GeneratedRegex(@"^\+?[1-9]\d{1,14}$", RegexOptions.None, MatchTimeoutMs)]
    private static partial Regex PhonePattern();

    // Something, "@", something, ".", something: no white space and no second "@" anywhere.
    [GeneratedRegex(@"^[^@\s]+@[^@\s]+\.[^@\s]+$", RegexOptions.None, MatchTimeoutMs)]
    private static partial Regex EmailPattern();

    public static void OpenOutSideMarketUrl(string gamePkgName) => UrlOpener.Open(MarketUrlPrefix + gamePkgName);

    public static void OpenOutSideWebURL(string gameUrl) => UrlOpener.Open(gameUrl);

    /// <summary>False for empty or blank input whatever the type; otherwise the type's pattern decides.</summary>
    public static bool IsValidInput(InputCheckType type, string? input)
    {
        if (string.IsNullOrWhiteSpace(input)) return false;
        try
        {
            return type switch
            {
                InputCheckType.Phone => PhonePattern().IsMatch(input),
                InputCheckType.Email => EmailPattern().IsMatch(input),
                _ => true,
            };
        }
        catch (RegexMatchTimeoutException e)
        {
            Debug.LogError("Error validating input: " + e.Message);
            return false;
        }
    }

    /// <summary>"MM/dd HH:mm" in local time and the current culture's separators; none for a missing or non-positive stamp.</summary>
    public string? ConvertJavaTimestampToFormattedString(long? javaTimestamp)
    {
        if (javaTimestamp is not > 0) return null;
        try
        {
            var local = DateTimeOffset.FromUnixTimeMilliseconds(javaTimestamp.Value).ToLocalTime();
            var formatted = local.ToString("MM/dd HH:mm", CultureInfo.CurrentCulture);
            Debug.Log("时间戳转换格式化: " + formatted);
            return formatted;
        }
        catch (ArgumentOutOfRangeException e)
        {
            Debug.LogError("Error converting Java timestamp: " + e.Message);
            return null;
        }
    }
}
