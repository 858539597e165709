/*
 * Checks the parsing of colour tags into spans and the breaking and shrinking of text to fit a
 * box. Parsing is compared span by span, and layout is run with an estimated measurer so that no
 * real font is needed. One layout object is rebuilt several times, so a later build must not
 * depend on an earlier one.
 */
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Text;

namespace Hoshizora.Tests.Engine;

public sealed class RichTextTests
{
    /// <summary>
    /// Hex digits are divided by 255, so alpha 80 gives 128 / 255 = 0.502, while navy is expected
    /// as exactly 0.5. Eight hex digits carry alpha last; six mean opaque.
    /// </summary>
    public static TheoryData<string, string, string?> Colours => new()
    {
        { "<color=magenta>あ</color>", "あ", "1,0,1,1" },
        { "<color=red>x</color>", "x", "1,0,0,1" },
        { "<color=blue>x</color>", "x", "0,0,1,1" },
        { "<color=navy>x</color>", "x", "0,0,0.5,1" },
        { "<color=darkblue>x</color>", "x", "0,0,0.545,1" },
        { "<color=#ff000080>x</color>", "x", "1,0,0,0.502" },
        { "<color=#00ff00>x</color>", "x", "0,1,0,1" },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void Colour_tags_colour_their_span(string text, string plain, string? rgba)
    {
        var spans = RichText.Parse(text);
        Assert.Single(spans);
        Assert.Equal(plain, spans[0].Text);
        var c = spans[0].Color!.Value;
        Assert.Equal(rgba, $"{Math.Round(c.R, 3)},{Math.Round(c.G, 3)},{Math.Round(c.B, 3)},{Math.Round(c.A, 3)}");
    }

    [Fact]
    public void Nested_and_plain_parts_keep_their_order_and_colours()
    {
        var spans = RichText.Parse("はい<color=red>あか<color=blue>あお</color>また</color>おわり");
        Assert.Equal(new[] { "はい", "あか", "あお", "また", "おわり" }, spans.Select(s => s.Text));
        // A closing tag returns to the enclosing colour, so "また" is red again, and null marks text
        // outside any tag.
        Assert.Equal(new Color?[] { null, new(1, 0, 0), new(0, 0, 1), new(1, 0, 0), null }, spans.Select(s => s.Color));
    }

    [Theory]
    [InlineData("<b>太字</b>")]
    [InlineData("<color=nosuch>x</color>")]
    [InlineData("a < b > c")]
    [InlineData("</color>only")]
    [InlineData("<color=red>never closed")]
    public void Tags_not_understood_stay_as_text(string text)
    {
        var plain = RichText.Strip(text);
        // The replacement matters for the unclosed red tag alone: that tag is understood and
        // removed although nothing closes it. The other inputs must come back unchanged.
        Assert.Equal(text.Replace("<color=red>", ""), plain);
    }

    [Fact]
    public void Layout_breaks_lines_at_newlines_and_wraps_long_lines_without_starting_a_line_with_punctuation()
    {
        var layout = new TextLayout();
        layout.Build("ねこ\nあいうえおかきくけこ。", 10, new System.Numerics.Vector2(100, 100), TextAlign.UpperLeft, 1, TextOverflow.Wrap, EstimatedTextMeasurer.Instance);
        Assert.Equal(2, layout.LineCount);   // ten wide characters fit exactly; "。" may hang
        // Eleven characters of width 10 need 110 in a box of 100, so the last one wraps.
        layout.Build("あいうえおかきくけこさ", 10, new System.Numerics.Vector2(100, 100), TextAlign.UpperLeft, 1, TextOverflow.Wrap, EstimatedTextMeasurer.Instance);
        Assert.Equal(2, layout.LineCount);
        layout.Build("あいうえおかきくけこさしすせそ", 20, new System.Numerics.Vector2(100, 30), TextAlign.UpperLeft, 1, TextOverflow.Shrink, EstimatedTextMeasurer.Instance);
        Assert.True(layout.FontSize < 20);
    }

    [Theory]
    [InlineData("１０,０００,０００,０００,０００", 1)]
    [InlineData("ねこ\nあいうえおかきくけこさしすせそ", 2)]
    public void A_shrink_line_label_keeps_each_written_line_whole_and_shrinks_until_it_fits(string text, int lines)
    {
        var box = new System.Numerics.Vector2(200, 60 * lines);
        var layout = new TextLayout();
        layout.Build(text, 48, box, TextAlign.MiddleRight, 1, TextOverflow.ShrinkLine, EstimatedTextMeasurer.Instance);
        Assert.Equal(lines, layout.LineCount);
        Assert.True(layout.Extent.X <= box.X + 0.5f && layout.Extent.Y <= box.Y + 0.5f, layout.Extent.ToString());
        // A lower bound against shrinking too far: the size must exceed half of the exact fit.
        // Fifteen wide characters at 48 measure about 720, so the exact fit is 48 * 200 / 720,
        // about 13.3, and the bound about 6.7. The last written line is measured because it is the
        // longest in both cases.
        Assert.True(layout.FontSize > 48 * 0.5f * 200 / EstimatedTextMeasurer.Instance.Measure(text.Split('\n')[^1], 48), "shrunk no further than needed");

        // Text that already fits keeps the asked size, even on a layout that has just shrunk
        // another text.
        layout.Build("Lv.5", 48, box, TextAlign.MiddleRight, 1, TextOverflow.ShrinkLine, EstimatedTextMeasurer.Instance);
        Assert.Equal(48, layout.FontSize);
    }
}
