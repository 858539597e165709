using System.Numerics;
using Hoshizora.Platform.Graphics;

namespace Hoshizora.Platform.Text;

public enum TextAlign { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// What text does when it is too big for its box: break lines at the box's width (Wrap), run past it
/// (Overflow), break lines and then shrink until it fits (Shrink), or keep each written line whole
/// and shrink until the lines fit (ShrinkLine, for labels that must stay on one line).
/// </summary>
public enum TextOverflow { Wrap, Overflow, Shrink, ShrinkLine }

/// <summary>
/// Rich text broken into lines of coloured runs, placed inside a box. Built once per change; every run is a
/// stretch of the text it was built from, and the lists are kept between builds, so laying a text out
/// again makes no garbage.
/// </summary>
public sealed class TextLayout
{
    public readonly record struct Run(ReadOnlyMemory<char> Text, Color? Color, Vector2 Position);

    readonly List<Run> _runs = new();
    readonly List<RichText.Range> _spans = new();
    readonly List<Color> _openColors = new();
    readonly List<Piece> _pieces = new();

    public IReadOnlyList<Run> Runs => _runs;
    public float FontSize { get; private set; }
    public int LineCount { get; private set; }
    public Vector2 Extent { get; private set; }

    // Characters that should not begin a line.
    const string NoLineStart = "、。，．！？!?,.)）」』】〕〉》ー～…ゃゅょっぁぃぅぇぉャュョッァィゥェォ";

    public void Build(string text, float size, Vector2 box, TextAlign align, float lineSpacing, TextOverflow overflow, ITextMeasurer m, bool rich = true) =>
        Build(text.AsMemory(), size, box, align, lineSpacing, overflow, m, rich);

    /// <summary>Lays out the text; the runs refer to it, so it must stay unchanged while they are drawn.</summary>
    public void Build(ReadOnlyMemory<char> text, float size, Vector2 box, TextAlign align, float lineSpacing, TextOverflow overflow, ITextMeasurer m, bool rich = true)
    {
        if (rich) RichText.Parse(text.Span, _spans, _openColors);
        else
        {
            _spans.Clear();
            if (text.Length > 0) _spans.Add(new RichText.Range(0, text.Length, null));
        }
        if (overflow == TextOverflow.ShrinkLine)
        {
            FitLines(text, size, box, align, lineSpacing, m);
            return;
        }
        float s = size;
        for (int attempt = 0; attempt < 12; attempt++)
        {
            LayOut(text, s, box, align, lineSpacing, overflow != TextOverflow.Overflow, m);
            if (overflow != TextOverflow.Shrink || (Extent.Y <= box.Y + 0.5f && Extent.X <= box.X + 0.5f) || s <= size * 0.4f) break;
            s *= 0.9f;
        }
    }

    /// <summary>Lays the written lines out unbroken, as large as the box allows up to the asked size.</summary>
    void FitLines(ReadOnlyMemory<char> text, float size, Vector2 box, TextAlign align, float lineSpacing, ITextMeasurer m)
    {
        float s = size;
        for (int attempt = 0; attempt < 8; attempt++)
        {
            LayOut(text, s, box, align, lineSpacing, false, m);
            if (Fits(box) || box.X <= 0 || box.Y <= 0) return;
            // Width and height both grow with the size: step straight to the size that fits, then a
            // little below it where glyph rounding makes the text a hair wider than proportional.
            float k = MathF.Min(Extent.X > 0 ? box.X / Extent.X : 1, Extent.Y > 0 ? box.Y / Extent.Y : 1);
            s *= MathF.Min(0.98f, k * (attempt == 0 ? 1f : 0.97f));
        }
    }

    bool Fits(Vector2 box) => Extent.X <= box.X + 0.5f && Extent.Y <= box.Y + 0.5f;

    readonly record struct Piece(int Start, int Length, Color? Color, float Width, int Line);

    void LayOut(ReadOnlyMemory<char> text, float size, Vector2 box, TextAlign align, float lineSpacing, bool wrap, ITextMeasurer m)
    {
        _runs.Clear();
        _pieces.Clear();
        FontSize = size;
        var all = text.Span;
        int line = 0;
        float lineW = 0;
        for (int si = 0; si < _spans.Count; si++)
        {
            var span = _spans[si];
            var t = all.Slice(span.Start, span.Length);
            int start = 0;
            for (int i = 0; i <= t.Length; i++)
            {
                bool end = i == t.Length;
                if (!end && t[i] != '\n' && !wrap) continue;
                if (!end && t[i] != '\n')
                {
                    float cw = m.Measure(t.Slice(i, 1), size);
                    if (lineW + cw > box.X + 0.5f && lineW > 0 && NoLineStart.IndexOf(t[i]) < 0)
                    {
                        AddPiece(t, span.Start, start, i, span.Color, line, size, m);
                        line++;
                        lineW = 0;
                        start = i;
                    }
                    lineW += cw;
                    continue;
                }
                AddPiece(t, span.Start, start, i, span.Color, line, size, m);
                if (!end) { line++; lineW = 0; }
                else if (!wrap) lineW += m.Measure(t[start..i], size);
                start = i + 1;
            }
        }
        int lineCount = line + 1;
        float lh = m.LineHeight(size) * lineSpacing;
        float totalH = lh * lineCount;
        float maxW = 0;
        int col = (int)align % 3, row = (int)align / 3;
        float y0 = row == 0 ? 0 : row == 1 ? (box.Y - totalH) / 2 : box.Y - totalH;
        int first = 0;
        for (int li = 0; li < lineCount; li++)
        {
            int next = first;
            float w = 0;
            while (next < _pieces.Count && _pieces[next].Line == li) w += _pieces[next++].Width;
            maxW = MathF.Max(maxW, w);
            float x = col == 0 ? 0 : col == 1 ? (box.X - w) / 2 : box.X - w;
            for (int p = first; p < next; p++)
            {
                var piece = _pieces[p];
                _runs.Add(new Run(text.Slice(piece.Start, piece.Length), piece.Color, new Vector2(x, y0 + li * lh)));
                x += piece.Width;
            }
            first = next;
        }
        LineCount = lineCount;
        Extent = new Vector2(maxW, totalH);
    }

    void AddPiece(ReadOnlySpan<char> t, int offset, int from, int to, Color? color, int line, float size, ITextMeasurer m)
    {
        if (to <= from) return;
        _pieces.Add(new Piece(offset + from, to - from, color, m.Measure(t[from..to], size), line));
    }
}
