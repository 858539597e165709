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

    public static bool TryParseColor(string value, out Color color)
    {
        value = value.Trim().Trim('"', '\'');
        if (t_named.TryGetValue(value, out color)) return true;
        if (value.Length is 7 or 9 && value[0] == '#' &&
            uint.TryParse(value.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var hex))
        {
            color = value.Length == 7 ? Color.FromRgb(hex) : Color.FromRgba(hex);
            return true;
        }
        color = default;
        return false;
    }

    public static List<Span> Parse(string text)
    {
        var spans = new List<Span>();
        var stack = new Stack<Color>();
        var sb = new System.Text.StringBuilder();
        int i = 0;
        void Flush()
        {
            if (sb.Length == 0) return;
            spans.Add(new Span(sb.ToString(), stack.Count > 0 ? stack.Peek() : null));
            sb.Clear();
        }
        while (i < text.Length)
        {
            char ch = text[i];
            if (ch == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryParseColor(tag[6..].ToString(), out var c))
                    {
                        Flush();
                        stack.Push(c);
                        i = close + 1;
                        continue;
                    }
                    if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase) && stack.Count > 0)
                    {
                        Flush();
                        stack.Pop();
                        i = close + 1;
                        continue;
                    }
                }
            }
            sb.Append(ch);
            i++;
        }
        Flush();
        return spans;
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
