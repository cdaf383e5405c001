using System.Numerics;

namespace Brivanta.Platform;

/// <summary>
/// Text in a box. With <see cref="BestFit"/> the label takes the largest whole size between
/// <see cref="MinSize"/> and <see cref="MaxSize"/> at which the text fits its box; the size chosen is
/// <see cref="ChosenSize"/>. Layout is recomputed only when the text, font, size or box change.
/// </summary>
public sealed class Label : UiElement
{
    // PERF: room for a few lines from the start, so that a label first shown in play (the advert at full time)
    // makes no garbage when it first lays out.
    private const int LineRoom = 4;
    private readonly List<string> _lines = new(LineRoom);
    /// <summary>Each line's width and where it starts in the text.</summary>
    private readonly List<(float Width, int Start)> _lineSpans = new(LineRoom);
    private int _paragraphStart;
    private (string? Text, Font? Font, int Size, bool BestFit, int Min, int Max, float W, float H, float Scale, bool Wrap) _laidOut;

    /// <summary>The text shown; null (a word that was not found) shows nothing.</summary>
    public string? Text { get; set; }

    public Font? Font { get; set; }

    /// <summary>Size in reference units when <see cref="BestFit"/> is off.</summary>
    public int FontSize { get; set; } = 24;

    public bool BestFit { get; set; }

    public int MinSize { get; set; } = 10;

    public int MaxSize { get; set; } = 40;

    public bool Wrap { get; set; } = true;

    public TextAlign Align { get; set; } = TextAlign.Center;

    public Color Color { get; set; } = Color.White;

    /// <summary>A box drawn behind the text (transparent by default), with rounded corners of <see cref="BackgroundRadius"/>.</summary>
    public Color Background { get; set; } = Color.Transparent;

    public float BackgroundRadius { get; set; }

    /// <summary>Inner margin between the box and the text, in reference units.</summary>
    public float Padding { get; set; }

    /// <summary>A soft drop shadow under the text, for text over busy pictures.</summary>
    public bool Shadow { get; set; }

    /// <summary>The size used in the last layout, in reference units (the best-fit choice when best fit is on).</summary>
    public int ChosenSize { get; private set; }

    /// <summary>The lines the text took in the last layout.</summary>
    public int LineCount => _lines.Count;

    /// <summary>The height of a line, as a share of the text's size.</summary>
    public const float LineSpacing = 1.15f;

    internal override void Draw(UiDrawList list, UiContext context)
    {
        if (Background.A > 0)
            list.Add(new UiDrawCommand(UiDrawKind.Rect, ScreenRect, Background.WithAlpha(context.Alpha),
                Radius: BackgroundRadius * context.Scale, Source: Object));
        LayOut(context);
        if (string.IsNullOrEmpty(Text) || Font == null) return;
        float px = ChosenSize * context.Scale;
        var color = Color.WithAlpha(context.Alpha);
        for (int i = 0; i < _lines.Count; i++)
            list.Add(new UiDrawCommand(UiDrawKind.Text, LineRect(i, context.Scale), color, Text: _lines[i], Font: Font, FontPx: px,
                Shadow: Shadow, Source: Object));
    }

    /// <summary>Where line <paramref name="index"/> of the last layout stands, by the label's alignment.</summary>
    internal Rect LineRect(int index, float scale)
    {
        float px = ChosenSize * scale;
        float lineHeight = px * LineSpacing;
        float total = lineHeight * _lines.Count;
        var r = TextBox(scale);
        int column = (int)Align % 3, row = (int)Align / 3;
        float y = row switch { 0 => r.Y, 1 => r.Y + (r.Height - total) / 2, _ => r.Bottom - total } + index * lineHeight;
        float w = _lineSpans[index].Width;
        float x = column switch { 0 => r.X, 1 => r.X + (r.Width - w) / 2, _ => r.Right - w };
        return new Rect(x, y + (lineHeight - px) / 2, w, px);
    }

    /// <summary>Lays the text out in its box inside <paramref name="parent"/>, as the UI would draw it there.</summary>
    internal void LayOut(UiContext context, Rect parent)
    {
        Layout(parent, context.Scale);
        LayOut(context);
    }

    /// <summary>Lays the text out now for the given scale (the UI does this every frame it draws the label).</summary>
    internal void LayOut(UiContext context)
    {
        var r = TextBox(context.Scale);
        var key = (Text, Font, FontSize, BestFit, MinSize, MaxSize, r.Width, r.Height, context.Scale, Wrap);
        if (key == _laidOut) return;
        _laidOut = key;
        if (string.IsNullOrEmpty(Text) || Font == null)
        {
            // Nothing to overflow: best fit may take its largest size.
            ChosenSize = BestFit ? MaxSize : FontSize;
            _lines.Clear();
            _lineSpans.Clear();
            return;
        }
        if (!BestFit)
        {
            ChosenSize = FontSize;
            Break(context, FontSize);
            return;
        }
        int lo = Math.Max(1, MinSize), hi = Math.Max(lo, MaxSize), best = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (Fits(context, mid)) { best = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        ChosenSize = best;
        Break(context, best);
    }

    private bool Fits(UiContext context, int size)
    {
        Break(context, size);
        var box = TextBox(context.Scale);
        float px = size * context.Scale;
        if (_lines.Count * px * LineSpacing > box.Height + 0.5f) return false;
        foreach (var (w, _) in _lineSpans)
            if (w > box.Width + 0.5f) return false;
        return true;
    }

    private Rect TextBox(float scale)
    {
        float p = Padding * scale;
        var r = ScreenRect;
        return new Rect(r.X + p, r.Y + p, Math.Max(0, r.Width - 2 * p), Math.Max(0, r.Height - 2 * p));
    }

    /// <summary>Breaks the text into lines at <paramref name="size"/>: at newlines, and where <see cref="LineBreaks"/> allows when wrapping.</summary>
    private void Break(UiContext context, int size)
    {
        _lines.Clear();
        _lineSpans.Clear();
        _paragraphStart = 0;
        float px = size * context.Scale;
        string text = Text!;
        // PERF: a one-line text that fits is its own line, so a changing caption (the clock) makes no garbage.
        if (text.IndexOf('\n') < 0 && (!Wrap || Measure(context, px, text).X <= TextBox(context.Scale).Width))
        {
            AddLine(context, px, text, 0);
            return;
        }
        for (int from = 0; from <= text.Length;)
        {
            int end = text.IndexOf('\n', from);
            if (end < 0) end = text.Length;
            var paragraph = Piece(text, from, end - from);
            if (!Wrap) AddLine(context, px, paragraph, 0);
            else BreakParagraph(context, px, paragraph);
            _paragraphStart += paragraph.Length + 1;
            from = end + 1;
        }
    }

    /// <summary>
    /// A piece of <paramref name="text"/>, made once: PERF: a banner shown again, or tried at every size best fit
    /// weighs, makes no new text. The pieces of texts no longer shown are let go now and then (a box being typed in).
    /// </summary>
    private string Piece(string text, int start, int length)
    {
        if (start == 0 && length == text.Length) return text;
        var key = (text, start, length);
        if (_pieces.TryGetValue(key, out var piece)) return piece;
        if (_pieces.Count >= MaxPieces) _pieces.Clear();
        _pieces.Add(key, piece = text.Substring(start, length));
        return piece;
    }

    private const int MaxPieces = 256;
    private readonly Dictionary<(string Text, int Start, int Length), string> _pieces = [];

    private void BreakParagraph(UiContext context, float px, string paragraph)
    {
        float width = TextBox(context.Scale).Width;
        int start = 0;
        // An empty paragraph (two line breaks in a row) is an empty line.
        if (paragraph.Length == 0) AddLine(context, px, "", 0);
        while (start < paragraph.Length)
        {
            int end = LineEnd(context, px, paragraph, start, width), trimmed = end;
            while (trimmed > start && char.IsWhiteSpace(paragraph[trimmed - 1])) trimmed--;
            AddLine(context, px, Piece(paragraph, start, trimmed - start), start);
            start = end;
            while (start < paragraph.Length && paragraph[start] == ' ') start++;
        }
    }

    /// <summary>
    /// Where the line from <paramref name="start"/> ends: the whole rest if it fits; else the furthest good break
    /// that fits, unless that leaves the line less than half full and a fair one goes further; else the furthest
    /// fair break, then a last-resort one; and when not even the first piece fits, after that piece.
    /// </summary>
    private int LineEnd(UiContext context, float px, string text, int start, float width)
    {
        if (Measure(context, px, text.AsSpan(start).TrimEnd()).X <= width) return text.Length;
        Span<int> furthest = [-1, -1, -1];
        Span<float> widths = [0f, 0f, 0f];
        int first = -1;
        for (int i = start + 1; i < text.Length; i++)
        {
            int level = LineBreaks.Before(text, i);
            if (level == LineBreaks.Never) continue;
            if (first < 0) first = i;
            float w = Measure(context, px, text.AsSpan(start, i - start).TrimEnd()).X;
            if (w > width) break;
            furthest[level] = i;
            widths[level] = w;
        }
        int good = furthest[LineBreaks.Good], fair = furthest[LineBreaks.Fair];
        if (good > 0 && (fair < good || widths[LineBreaks.Good] >= width / 2)) return good;
        if (fair > 0) return fair;
        if (furthest[LineBreaks.LastResort] > 0) return furthest[LineBreaks.LastResort];
        return first > 0 ? first : text.Length;
    }

    /// <param name="start">Where the line starts in its paragraph.</param>
    private void AddLine(UiContext context, float px, string line, int start)
    {
        _lines.Add(line);
        _lineSpans.Add((Measure(context, px, line).X, _paragraphStart + start));
    }

    internal string Line(int index) => _lines[index];

    /// <summary>The last line of the layout that starts at or before <paramref name="textIndex"/>, and where it starts; (0, −1) with none.</summary>
    internal (int Start, int Line) LineAround(int textIndex)
    {
        for (int i = _lines.Count - 1; i >= 0; i--)
            if (_lineSpans[i].Start <= textIndex) return (_lineSpans[i].Start, i);
        return (0, -1);
    }

    /// <summary>Where a caret stands in the label while it holds no text: at the start its alignment gives.</summary>
    internal Rect EmptyCaret(float px, float scale)
    {
        var r = TextBox(scale);
        int column = (int)Align % 3, row = (int)Align / 3;
        float x = column switch { 0 => r.X, 1 => r.X + r.Width / 2, _ => r.Right };
        float y = row switch { 0 => r.Y, 1 => r.Y + (r.Height - px) / 2, _ => r.Bottom - px };
        return new Rect(x, y, Math.Max(1f, px / 12f), px);
    }

    private Vector2 Measure(UiContext context, float px, ReadOnlySpan<char> text) => context.Metrics.Measure(Font!, px, text);
}
