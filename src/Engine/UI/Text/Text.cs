using Engine.Rendering;
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public enum FontStyle { Normal, Bold, Italic, BoldAndItalic }
public enum HorizontalWrapMode { Wrap, Overflow }
public enum VerticalWrapMode { Truncate, Overflow }

/// <summary>
/// A label: wrapped and aligned in its rectangle, optionally shrunk to fit, with rich-text tags for
/// colour, bold, size and links (the id of the link under the pointer is <see cref="GetLinkAt"/>).
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    public int fontSize = 36;
    public FontStyle fontStyle;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;
    public bool resizeTextForBestFit;
    public int resizeTextMinSize = 10;
    public int resizeTextMaxSize = 40;
    public bool supportRichText = true;
    public float lineSpacing = 1f;

    private string _text = "";

    [RuntimeOnly] private TextLayout? _layout;
    [RuntimeOnly] private TextLayout? _measure;
    [RuntimeOnly] private List<StyledRun>? _runs;
    [RuntimeOnly] private string? _visible;
    [RuntimeOnly] private LayoutKey _layoutKey;
    [RuntimeOnly] private LayoutKey _measureKey;
    [RuntimeOnly] private (string? text, float size, bool rich, FontStyle style) _parsedFor;

    /// <summary>The input field that edits this text, so the window can draw its caret.</summary>
    [RuntimeOnly] internal InputField? editor;

    public string text
    {
        get => _text;
        set => _text = value ?? "";
    }

    public Text() => color = new Color(0.2f, 0.2f, 0.2f);

    public InputField? editingField => editor;

    /// <summary>The layout for the rectangle's current size; redone only when something it depends on changed.</summary>
    public TextLayout GetLayout()
    {
        var rect = rectTransform.rect;
        var metrics = Metrics();
        var key = new LayoutKey(_text, fontSize, fontStyle, supportRichText, rect.width, rect.height, alignment, horizontalOverflow,
            verticalOverflow, resizeTextForBestFit, resizeTextMinSize, resizeTextMaxSize, lineSpacing, metrics.version, metrics);
        if (_layout != null && key == _layoutKey) return _layout;
        _layout ??= new TextLayout();
        _layoutKey = key;
        var wrap = horizontalOverflow == HorizontalWrapMode.Wrap;
        var truncate = verticalOverflow == VerticalWrapMode.Truncate;
        if (!resizeTextForBestFit)
        {
            Lay(_layout, fontSize, rect.width, rect.height, wrap, truncate, metrics);
            return _layout;
        }
        // Largest size in the range that fits, by halving the range.
        int low = Math.Max(1, resizeTextMinSize), high = Math.Max(low, resizeTextMaxSize);
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            Lay(_layout, mid, rect.width, rect.height, wrap, truncate: false, metrics);
            if (_layout.fits) low = mid; else high = mid - 1;
        }
        Lay(_layout, low, rect.width, rect.height, wrap, truncate, metrics);
        return _layout;
    }

    /// <summary>The link id under a point in world space (screen pixels on a screen-space canvas), or null.</summary>
    public string? GetLinkAt(Vector2 point)
    {
        var layout = GetLayout();
        var local = transform.InverseTransformPoint(new Vector3(point, 0));
        var rect = rectTransform.rect;
        return layout.LinkAt(local.X - rect.xMin, rect.yMax - local.Y);
    }

    /// <summary>The text with its tags removed, as shown.</summary>
    public string visibleText
    {
        get
        {
            Parse();
            return _visible!;
        }
    }

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
    public float minWidth => 0;
    public float preferredWidth => Measure(float.PositiveInfinity, wrap: false).width;
    public float flexibleWidth => -1;
    public float minHeight => 0;
    public float preferredHeight => Measure(rectTransform.rect.width, horizontalOverflow == HorizontalWrapMode.Wrap).height;
    public float flexibleHeight => -1;
    public int layoutPriority => 0;

    /// <summary>The layout at a width with no height limit, for the sizes reported to layout groups; cached like the drawn one.</summary>
    private TextLayout Measure(float width, bool wrap)
    {
        var metrics = Metrics();
        var key = new LayoutKey(_text, fontSize, fontStyle, supportRichText, width, float.PositiveInfinity, alignment,
            wrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow, VerticalWrapMode.Overflow, resizeTextForBestFit,
            resizeTextMinSize, resizeTextMaxSize, lineSpacing, metrics.version, metrics);
        if (_measure != null && key == _measureKey) return _measure;
        _measure ??= new TextLayout();
        _measureKey = key;
        Lay(_measure, resizeTextForBestFit ? resizeTextMaxSize : fontSize, width, float.PositiveInfinity, wrap, truncate: false, metrics);
        return _measure;
    }

    private void Lay(TextLayout layout, float size, float width, float height, bool wrap, bool truncate, IFontMetrics metrics)
    {
        Parse();
        metrics.Prepare(_visible!);
        layout.Build(_visible!, _runs!, size / Math.Max(1, fontSize), width, height, alignment, wrap, truncate, lineSpacing, metrics);
    }

    private void Parse()
    {
        var key = (_text, (float)fontSize, supportRichText, fontStyle);
        if (_visible != null && key == _parsedFor) return;
        _parsedFor = key;
        _runs ??= [];
        var bold = fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic;
        var italic = fontStyle is FontStyle.Italic or FontStyle.BoldAndItalic;
        var style = new TextStyle(null, Math.Max(1, fontSize), bold, italic, null);
        if (supportRichText) _visible = RichText.Parse(_text, style, _runs);
        else
        {
            _visible = _text;
            _runs.Clear();
            if (_text.Length > 0) _runs.Add(new StyledRun(0, _text.Length, style));
        }
        if (_runs.Count == 0) _runs.Add(new StyledRun(0, 0, style));
    }

    private static IFontMetrics Metrics() => World.Current.System<UiSystem>().fontMetrics;

    private readonly record struct LayoutKey(string text, int size, FontStyle style, bool rich, float width, float height, TextAnchor alignment,
        HorizontalWrapMode wrap, VerticalWrapMode truncate, bool bestFit, int min, int max, float spacing, int version, IFontMetrics? metrics);
}
