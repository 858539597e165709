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

/// <summary>Rich text broken into lines of coloured runs, placed inside a box. Built once per change.</summary>
public sealed class TextLayout
{
    public readonly record struct Run(string Text, Color? Color, Vector2 Position);

    readonly List<Run> _runs = new();

    public IReadOnlyList<Run> Runs => _runs;
    public float FontSize { get; private set; }
    public int LineCount { get; private set; }
    public Vector2 Extent { get; private set; }

    // Characters that should not begin a line.
    const string NoLineStart = "、。，．！？!?,.)）」』】〕〉》ー～…ゃゅょっぁぃぅぇぉャュョッァィゥェォ";

    public void Build(string text, float size, Vector2 box, TextAlign align, float lineSpacing, TextOverflow overflow, ITextMeasurer m, bool rich = true)
    {
        var spans = rich ? RichText.Parse(text) : new List<RichText.Span> { new(text, null) };
        if (overflow == TextOverflow.ShrinkLine)
        {
            FitLines(spans, size, box, align, lineSpacing, m);
            return;
        }
        float s = size;
        for (int attempt = 0; attempt < 12; attempt++)
        {
            LayOut(spans, s, box, align, lineSpacing, overflow != TextOverflow.Overflow, m);
            if (overflow != TextOverflow.Shrink || (Extent.Y <= box.Y + 0.5f && Extent.X <= box.X + 0.5f) || s <= size * 0.4f) break;
            s *= 0.9f;
        }
    }

    /// <summary>Lays the written lines out unbroken, as large as the box allows up to the asked size.</summary>
    void FitLines(List<RichText.Span> spans, float size, Vector2 box, TextAlign align, float lineSpacing, ITextMeasurer m)
    {
        float s = size;
        for (int attempt = 0; attempt < 8; attempt++)
        {
            LayOut(spans, s, box, align, lineSpacing, false, m);
            if (Fits(box) || box.X <= 0 || box.Y <= 0) return;
            // Width and height both grow with the size: step straight to the size that fits, then a
            // little below it where glyph rounding makes the text a hair wider than proportional.
            float k = MathF.Min(Extent.X > 0 ? box.X / Extent.X : 1, Extent.Y > 0 ? box.Y / Extent.Y : 1);
            s *= MathF.Min(0.98f, k * (attempt == 0 ? 1f : 0.97f));
        }
    }

    bool Fits(Vector2 box) => Extent.X <= box.X + 0.5f && Extent.Y <= box.Y + 0.5f;

    readonly record struct Piece(string Text, Color? Color, float Width);

    void LayOut(List<RichText.Span> spans, float size, Vector2 box, TextAlign align, float lineSpacing, bool wrap, ITextMeasurer m)
    {
        _runs.Clear();
        FontSize = size;
        var lines = new List<List<Piece>> { new() };
        float lineW = 0;
        foreach (var span in spans)
        {
            var t = span.Text;
            int start = 0;
            for (int i = 0; i <= t.Length; i++)
            {
                bool end = i == t.Length;
                if (!end && t[i] != '\n' && !wrap) continue;
                if (!end && t[i] != '\n')
                {
                    float cw = m.Measure(t.AsSpan(i, 1), size);
                    if (lineW + cw > box.X + 0.5f && lineW > 0 && NoLineStart.IndexOf(t[i]) < 0)
                    {
                        AddPiece(lines[^1], t, start, i, span.Color, size, m);
                        lines.Add(new List<Piece>());
                        lineW = 0;
                        start = i;
                    }
                    lineW += cw;
                    continue;
                }
                AddPiece(lines[^1], t, start, i, span.Color, size, m);
                if (!end) { lines.Add(new List<Piece>()); lineW = 0; }
                else if (!wrap) lineW += m.Measure(t.AsSpan(start, i - start), size);
                start = i + 1;
            }
        }
        float lh = m.LineHeight(size) * lineSpacing;
        float totalH = lh * lines.Count;
        float maxW = 0;
        int col = (int)align % 3, row = (int)align / 3;
        float y0 = row == 0 ? 0 : row == 1 ? (box.Y - totalH) / 2 : box.Y - totalH;
        for (int li = 0; li < lines.Count; li++)
        {
            float w = 0;
            foreach (var p in lines[li]) w += p.Width;
            maxW = MathF.Max(maxW, w);
            float x = col == 0 ? 0 : col == 1 ? (box.X - w) / 2 : box.X - w;
            foreach (var p in lines[li])
            {
                _runs.Add(new Run(p.Text, p.Color, new Vector2(x, y0 + li * lh)));
                x += p.Width;
            }
        }
        LineCount = lines.Count;
        Extent = new Vector2(maxW, totalH);
    }

    static void AddPiece(List<Piece> line, string t, int from, int to, Color? color, float size, ITextMeasurer m)
    {
        if (to <= from) return;
        var s = t.Substring(from, to - from);
        line.Add(new Piece(s, color, m.Measure(s, size)));
    }
}
