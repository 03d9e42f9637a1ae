using System.Globalization;

/// <summary>
/// The texts of whole numbers behind a fixed prefix, each made once and then kept, for labels that
/// show the same few numbers over and over during play (a price tag, a "$" pop-up). Numbers past
/// the kept range are formatted each time.
/// </summary>
public sealed class NumberTexts(string prefix, int kept = 1000)
{
    private readonly string?[] _texts = new string?[kept];

    public string For(int number)
    {
        if ((uint)number >= (uint)_texts.Length) return Format(number);
        return _texts[number] ??= Format(number);
    }

    private string Format(int number) => prefix + number.ToString(CultureInfo.CurrentCulture);
}
