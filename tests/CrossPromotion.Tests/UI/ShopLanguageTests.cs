/*
 * Checks the two steps from a free country text to the language sent with page requests: first a
 * two-letter region, then the language for it.
 */
namespace CrossPromotion.Tests.UI;

public sealed class ShopLanguageTests
{
    /// <summary>
    /// Spaces and case do not matter, a locale yields its last part ("zh-Hans-CN" gives "CN"),
    /// names work in English or the local language, and unknown text falls back to "US".
    /// </summary>
    [Theory]
    [InlineData(null, "US")]
    [InlineData("", "US")]
    [InlineData(" th ", "TH")]
    [InlineData("en_US", "US")]
    [InlineData("zh-Hans-CN", "CN")]
    [InlineData("Thailand", "TH")]
    [InlineData("deutschland", "DE")]
    [InlineData("ไทย", "TH")]
    [InlineData("Narnia", "US")]
    [InlineData("a-b", "US")]
    public void A_country_text_becomes_a_two_letter_region(string? country, string region) =>
        Assert.Equal(region, ShopLanguage.NormalizeCountry(country));

    /// <summary>
    /// Without the culture flag the region itself is returned; with it, "DE" has no culture of its
    /// own here and gives "en-US".
    /// </summary>
    [Theory]
    [InlineData("th", false, "TH")]
    [InlineData("TH", true, "th-TH")]
    [InlineData("IN", true, "hi-IN")]
    [InlineData("DE", true, "en-US")]
    [InlineData("", false, "US")]
    public void A_region_becomes_the_language_of_the_page_requests(string region, bool useCultureCode, string language) =>
        Assert.Equal(language, ShopLanguage.RequestLanguage(region, useCultureCode));
}
