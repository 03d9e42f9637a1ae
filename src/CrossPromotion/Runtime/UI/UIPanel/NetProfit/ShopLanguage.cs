using System.Collections.Frozen;
using System.Globalization;

namespace CrossPromotion;

/// <summary>
/// How the points shop names the player's country to the backend: any spelling of a country (a
/// code, a locale such as "en_US", an English or native name) becomes a two-letter region code,
/// and a region becomes the language tag the shop's goods are listed in.
/// </summary>
public static class ShopLanguage
{
    public const string DefaultRegion = "US";

    private static readonly FrozenDictionary<string, string> CultureCodes = new Dictionary<string, string>
    {
        ["TH"] = "th-TH",
        ["PH"] = "tl-PH",
        ["MY"] = "ms-MY",
        ["ID"] = "id-ID",
        ["IN"] = "hi-IN",
        ["VN"] = "vi-VN",
        ["CN"] = "zh-CN",
    }.ToFrozenDictionary();

    /// <summary>The two-letter code of a country text; "US" for what names no country.</summary>
    public static string NormalizeCountry(string? country)
    {
        if (string.IsNullOrEmpty(country)) return DefaultRegion;
        try
        {
            var text = country.Trim();
            if (IsTwoLetters(text)) return text.ToUpperInvariant();
            if (text.IndexOfAny(['-', '_']) >= 0)
            {
                var pieces = text.Split(['-', '_'], StringSplitOptions.RemoveEmptyEntries);
                if (pieces.Length > 0 && IsTwoLetters(pieces[^1])) return pieces[^1].ToUpperInvariant();
            }
            return RegionNamed(text) ?? DefaultRegion;
        }
        catch (Exception)
        {
            return DefaultRegion;
        }
    }

    /// <summary>The value sent as the page requests' language: the region itself, or its language tag.</summary>
    public static string RequestLanguage(string region, bool useCultureCode)
    {
        var code = string.IsNullOrEmpty(region) ? DefaultRegion : region.ToUpperInvariant();
        if (!useCultureCode) return code;
        return CultureCodes.TryGetValue(code, out var tag) ? tag : "en-US";
    }

    private static bool IsTwoLetters(string text) => text.Length == 2 && char.IsLetter(text[0]) && char.IsLetter(text[1]);

    private static string? RegionNamed(string text)
    {
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
        {
            RegionInfo region;
            try { region = new RegionInfo(culture.Name); }
            catch (ArgumentException) { continue; }
            if (Same(region.TwoLetterISORegionName) || Same(region.EnglishName) || Same(region.NativeName) || Same(region.DisplayName))
                return region.TwoLetterISORegionName.ToUpperInvariant();
        }
        return null;

        bool Same(string name) => string.Equals(name, text, StringComparison.OrdinalIgnoreCase);
    }
}
