/*
 * Turns tagged source into the visible string plus runs that say which style covers which
 * characters. Parse scans once from left to right, keeping open tags in counters and stacks and
 * working out the current style from them after each tag. TryTag splits a tag into name and value,
 * and the two value parsers decide whether a colour or size tag is accepted. Run positions count
 * UTF-16 units of the visible string, not of the source, and the runs cover it in order without
 * gaps.
 */
using Engine.Rendering;
namespace Engine.UI;

/// <summary>The style of a stretch of rich text; no colour means the text's own colour.</summary>
public readonly record struct TextStyle(Color? colour, float size, bool bold, bool italic, string? link);

/// <summary>A stretch of the visible characters that shares a style.</summary>
public readonly record struct StyledRun(int start, int length, TextStyle style);

/// <summary>
/// Reads the tags b, i, color=..., size=N (or N%) and link=id (quotes optional), each closed by its
/// end tag. Anything that is not one of these stays in the text as written.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Overwrites the caller's list. When nothing is visible the list stays empty, so a caller that
    /// needs a style must add a run itself, as Text does.
    /// </summary>
    public static string Parse(string source, TextStyle baseStyle, List<StyledRun> runs)
    {
        runs.Clear();
        var visible = new System.Text.StringBuilder(source.Length);
        var colours = new Stack<Color>();
        var sizes = new Stack<float>();
        var links = new Stack<string?>();
        var bold = 0;
        var italic = 0;
        var style = baseStyle;
        var runStart = 0;

        // Must run before style is replaced, since it closes the pending stretch with the old one.
        // Empty stretches add no run.
        void Flush()
        {
            if (visible.Length > runStart) runs.Add(new StyledRun(runStart, visible.Length - runStart, style));
            runStart = visible.Length;
        }

        var i = 0;
        while (i < source.Length)
        {
            if (source[i] == '<')
            {
                var close = source.IndexOf('>', i + 1);
                // Without a closing bracket IndexOf gives -1, the test fails and the '<' is kept
                // as text.
                if (close > i && TryTag(source.AsSpan(i + 1, close - i - 1), out var tag, out var value))
                {
                    var before = style;
                    var known = true;
                    switch (tag)
                    {
                        case "b": bold++; break;
                        // Tags nest by count, so one end tag inside two bolds leaves bold on. A
                        // stray end tag is swallowed and stops at zero, so the next opening tag
                        // still works.
                        case "/b": bold = Math.Max(0, bold - 1); break;
                        case "i": italic++; break;
                        case "/i": italic = Math.Max(0, italic - 1); break;
                        // A value that does not parse falls through to default, which leaves the
                        // whole tag visible.
                        case "color" when TryParseColour(value, out var c): colours.Push(c); break;
                        case "/color": if (colours.Count > 0) colours.Pop(); break;
                        case "size" when TryParseSize(value, baseStyle.size, out var s): sizes.Push(s); break;
                        case "/size": if (sizes.Count > 0) sizes.Pop(); break;
                        case "link" when !string.IsNullOrEmpty(value): links.Push(value); break;
                        case "/link": if (links.Count > 0) links.Pop(); break;
                        default: known = false; break;
                    }
                    if (known)
                    {
                        // The innermost open tag wins: after an inner size=30 closes inside
                        // size=20, text returns to 20. Bold or italic in the base style cannot be
                        // switched off by tags.
                        var next = new TextStyle(
                            colours.Count > 0 ? colours.Peek() : baseStyle.colour,
                            sizes.Count > 0 ? sizes.Peek() : baseStyle.size,
                            baseStyle.bold || bold > 0,
                            baseStyle.italic || italic > 0,
                            links.Count > 0 ? links.Peek() : null);
                        if (next != before) { Flush(); style = next; }
                        i = close + 1;
                        continue;
                    }
                }
            }
            // Only this one character is copied, so a real tag inside a rejected one is still
            // found: "<<b>" shows '<' and then turns bold.
            visible.Append(source[i]);
            i++;
        }
        Flush();
        return visible.ToString();
    }

    private static bool TryTag(ReadOnlySpan<char> inside, out string tag, out string? value)
    {
        tag = "";
        value = null;
        if (inside.IsEmpty) return false;
        var equals = inside.IndexOf('=');
        var name = (equals < 0 ? inside : inside[..equals]).Trim();
        if (name.IsEmpty) return false;
        // Only the name is lowercased; the value keeps its case, which matters for link ids.
        tag = name.ToString().ToLowerInvariant();
        if (equals >= 0)
        {
            var raw = inside[(equals + 1)..].Trim();
            // Only a matching pair is stripped, and the length test keeps a lone quote from
            // counting as both ends.
            if (raw.Length >= 2 && (raw[0] == '"' || raw[0] == '\'') && raw[^1] == raw[0]) raw = raw[1..^1];
            value = raw.ToString();
        }
        return true;
    }

    private static bool TryParseColour(string? text, out Color colour)
    {
        switch (text?.Trim().ToLowerInvariant())
        {
            case "white": colour = Color.white; return true;
            case "black": colour = Color.black; return true;
            case "red": colour = Color.red; return true;
            case "green": colour = Color.green; return true;
            case "blue": colour = Color.blue; return true;
            case "yellow": colour = Color.yellow; return true;
            case "grey" or "gray": colour = Color.grey; return true;
            case "orange": colour = new Color(1f, 0.5f, 0f); return true;
            case "purple": colour = new Color(0.63f, 0.13f, 0.94f); return true;
        }
        // Anything that is not a listed name, including a missing value, is left to the hex parser
        // to accept or refuse.
        return Color.TryParseHex(text?.Trim(), out colour);
    }

    private static bool TryParseSize(string? text, float baseSize, out float size)
    {
        size = baseSize;
        if (string.IsNullOrEmpty(text)) return false;
        var percent = text.EndsWith('%');
        var number = percent ? text[..^1] : text;
        // The invariant culture keeps '.' as the decimal point on every machine. Percentages are
        // of the base size, not the enclosing tag: with base 36, 50% gives 18 even inside size=60.
        if (!float.TryParse(number, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var v) || v <= 0) return false;
        size = percent ? baseSize * v / 100f : v;
        return true;
    }
}
