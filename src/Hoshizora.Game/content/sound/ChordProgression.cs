namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// Reads a chord progression such as <c>"F Am7 | Bbmaj7 C7:2"</c>: one chord a
/// <paramref name="unit"/> of steps (usually a bar), <c>:n</c> for n units, <c>|</c> ignored.
/// </summary>
public static class ChordProgression
{
    static readonly char[] t_separators = { ' ', '\t', '\n', '\r', '|' };

    public static IReadOnlyList<ChordSpan> Parse(string text, int unit)
    {
        var spans = new List<ChordSpan>();
        int step = 0;
        foreach (var token in text.Split(t_separators, StringSplitOptions.RemoveEmptyEntries))
        {
            int units = 1;
            string symbol = token;
            int colon = token.IndexOf(':');
            if (colon >= 0)
            {
                if (!int.TryParse(token.AsSpan(colon + 1), out units) || units <= 0)
                    throw new FormatException($"bad length in '{token}'");
                symbol = token[..colon];
            }
            spans.Add(new ChordSpan(step, units * unit, ChordSymbol.Parse(symbol)));
            step += units * unit;
        }
        return spans;
    }
}
