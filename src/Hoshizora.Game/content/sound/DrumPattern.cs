namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// Reads a drum line, one character a step: <c>k</c> kick, <c>s</c> snare, <c>r</c> rim, <c>c</c>
/// clap, <c>h</c> closed hat, <c>o</c> open hat, <c>t</c> low tom, <c>u</c> high tom, <c>x</c> crash,
/// <c>.</c> nothing; upper case accents. Spaces and <c>|</c> are for the reader.
/// </summary>
public static class DrumPattern
{
    public const float Normal = 0.7f, Accent = 1f;

    public static (IReadOnlyList<DrumHit> Hits, int Steps) Parse(string text)
    {
        var hits = new List<DrumHit>();
        int step = 0;
        foreach (char raw in text)
        {
            if (char.IsWhiteSpace(raw) || raw == '|') continue;
            if (raw != '.')
            {
                Drum drum = char.ToLowerInvariant(raw) switch
                {
                    'k' => Drum.Kick,
                    's' => Drum.Snare,
                    'r' => Drum.Rim,
                    'c' => Drum.Clap,
                    'h' => Drum.HatClosed,
                    'o' => Drum.HatOpen,
                    't' => Drum.TomLow,
                    'u' => Drum.TomHigh,
                    'x' => Drum.Crash,
                    _ => throw new FormatException($"unknown drum '{raw}' in '{text}'"),
                };
                hits.Add(new DrumHit(step, drum, char.IsUpper(raw) ? Accent : Normal));
            }
            step++;
        }
        return (hits, step);
    }
}
