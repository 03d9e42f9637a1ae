using System.Globalization;

/// <summary>
/// The texts of whole numbers behind a fixed prefix, for labels that show the same few numbers over
/// and over during play (a price tag, a "$" pop-up). The kept range is formatted all at once when the
/// texts are made, as a level loads, so no number first reached in play is formatted then. Numbers
/// past the kept range are formatted each time.
/// </summary>
public sealed class NumberTexts
{
    private readonly string _prefix;
    private readonly string[] _texts;

    public NumberTexts(string prefix, int kept = 1000)
    {
        _prefix = prefix;
        _texts = new string[kept];
        for (var number = 0; number < kept; number++) _texts[number] = Format(number);
    }

    public string For(int number) => (uint)number < (uint)_texts.Length ? _texts[number] : Format(number);

    private string Format(int number) => _prefix + number.ToString(CultureInfo.CurrentCulture);
}
