using System.Globalization;
using Hoshizora.Platform.Graphics;

namespace Hoshizora.Platform.Text;

/// <summary>
/// Splits text with colour tags (&lt;color=red&gt;…&lt;/color&gt;, &lt;color=#rrggbbaa&gt;) into coloured spans.
/// Tags nest; a tag that is not understood is kept as plain text.
/// </summary>
public static class RichText
{
    public readonly record struct Span(string Text, Color? Color);

    static readonly Dictionary<string, Color> t_named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = new(0, 0, 0), ["white"] = new(1, 1, 1), ["red"] = new(1, 0, 0), ["green"] = new(0, 0.5f, 0),
        ["blue"] = new(0, 0, 1), ["yellow"] = new(1, 0.92f, 0.016f), ["cyan"] = new(0, 1, 1), ["aqua"] = new(0, 1, 1),
        ["magenta"] = new(1, 0, 1), ["fuchsia"] = new(1, 0, 1), ["grey"] = new(0.5f, 0.5f, 0.5f), ["gray"] = new(0.5f, 0.5f, 0.5f),
        ["navy"] = new(0, 0, 0.5f), ["darkblue"] = new(0, 0, 0.545f), ["orange"] = new(1, 0.647f, 0), ["purple"] = new(0.5f, 0, 0.5f),
        ["brown"] = new(0.647f, 0.165f, 0.165f), ["lime"] = new(0, 1, 0), ["maroon"] = new(0.5f, 0, 0), ["olive"] = new(0.5f, 0.5f, 0),
        ["teal"] = new(0, 0.5f, 0.5f), ["silver"] = new(0.75f, 0.75f, 0.75f), ["lightblue"] = new(0.678f, 0.847f, 0.902f),
        ["pink"] = new(1, 0.753f, 0.796f),
    };

    static readonly Dictionary<string, Color>.AlternateLookup<ReadOnlySpan<char>> t_namedBySpan = t_named.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>One coloured stretch of a text, by where it sits in that text (tags left out).</summary>
    public readonly record struct Range(int Start, int Length, Color? Color);

    public static bool TryParseColor(string value, out Color color) => TryParseColor(value.AsSpan(), out color);

    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        value = value.Trim().Trim("\"'");
        if (t_namedBySpan.TryGetValue(value, out color)) return true;
        if (value.Length is 7 or 9 && value[0] == '#' &&
            uint.TryParse(value[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var hex))
        {
            color = value.Length == 7 ? Color.FromRgb(hex) : Color.FromRgba(hex);
            return true;
        }
        color = default;
        return false;
    }

    public static List<Span> Parse(string text)
    {
        var ranges = new List<Range>();
        Parse(text, ranges, new List<Color>());
        return ranges.ConvertAll(r => new Span(text.Substring(r.Start, r.Length), r.Color));
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the text's coloured stretches, using <paramref name="colors"/> as the
    /// stack of open tags. Both lists are cleared first and kept, so a text laid out again makes no garbage.
    /// A stretch between two understood tags is always one unbroken piece of the text, since only tags are left out.
    /// </summary>
    public static void Parse(ReadOnlySpan<char> text, List<Range> into, List<Color> colors)
    {
        into.Clear();
        colors.Clear();
        int start = 0, i = 0;
        void Flush(int end)
        {
            if (end > start) into.Add(new Range(start, end - start, colors.Count > 0 ? colors[^1] : null));
        }
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                int close = text[(i + 1)..].IndexOf('>');
                if (close >= 0)
                {
                    var tag = text.Slice(i + 1, close);
                    if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryParseColor(tag[6..], out var c))
                    {
                        Flush(i);
                        colors.Add(c);
                        i = start = i + close + 2;
                        continue;
                    }
                    if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase) && colors.Count > 0)
                    {
                        Flush(i);
                        colors.RemoveAt(colors.Count - 1);
                        i = start = i + close + 2;
                        continue;
                    }
                }
            }
            i++;
        }
        Flush(text.Length);
    }

    /// <summary>
    /// Text from outside (a server's answer) made safe to show as it came: the "&lt;" of anything that
    /// could be read as a colour tag becomes a full-width "＜", so it shows as plain text and
    /// colours or hides nothing.
    /// </summary>
    public static string Escape(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!text.Contains('<')) return text;
        var sb = new System.Text.StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (ch == '<' && LooksLikeTag(text.AsSpan(i + 1))) ch = '＜';
            sb.Append(ch);
        }
        return sb.ToString();
    }

    // Wider than what Parse accepts (any colour value, any case), so nothing Parse reads slips through.
    static bool LooksLikeTag(ReadOnlySpan<char> rest)
    {
        int close = rest.IndexOf('>');
        if (close < 0) return false;
        var tag = rest[..close].Trim();
        return tag.StartsWith("color", StringComparison.OrdinalIgnoreCase) || tag.StartsWith("/color", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>The text with every understood tag removed.</summary>
    public static string Strip(string text) => string.Concat(Parse(text).Select(s => s.Text));
}
