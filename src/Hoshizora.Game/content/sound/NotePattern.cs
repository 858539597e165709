namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// Reads a melody written as text, one token per note, each <paramref name="unit"/> steps long
/// unless it says otherwise:
/// <c>C5</c> a note, <c>C5:3</c> three units long, <c>C5+E5+G5</c> notes struck together,
/// a trailing <c>!</c> accents and <c>?</c> softens, <c>-</c> holds the last note one unit longer,
/// <c>.</c> or <c>r</c> (<c>r:4</c>) rests, and <c>|</c> is a bar line for the reader only.
/// </summary>
public static class NotePattern
{
    static readonly char[] t_separators = { ' ', '\t', '\n', '\r', '|' };

    public const float Normal = 0.8f, Accent = 1f, Soft = 0.5f;

    public static Phrase Parse(string text, int unit = 2)
    {
        var notes = new List<NoteEvent>();
        int step = 0;
        int lastCount = 0; // notes struck by the last token, which a hold lengthens
        foreach (var raw in text.Split(t_separators, StringSplitOptions.RemoveEmptyEntries))
        {
            if (raw == "-")
            {
                for (int i = notes.Count - lastCount; i < notes.Count; i++)
                    notes[i] = notes[i] with { Length = notes[i].Length + unit };
                step += unit;
                continue;
            }

            string token = raw;
            float velocity = Normal;
            if (token.EndsWith('!')) { velocity = Accent; token = token[..^1]; }
            else if (token.EndsWith('?')) { velocity = Soft; token = token[..^1]; }

            int units = 1;
            int colon = token.IndexOf(':');
            if (colon >= 0)
            {
                if (!int.TryParse(token.AsSpan(colon + 1), out units) || units <= 0)
                    throw new FormatException($"bad length in '{raw}'");
                token = token[..colon];
            }
            int length = units * unit;

            if (token is "." or "r")
            {
                lastCount = 0;
                step += length;
                continue;
            }

            lastCount = 0;
            foreach (var name in token.Split('+'))
            {
                notes.Add(new NoteEvent(step, length, Pitch.Midi(name), velocity));
                lastCount++;
            }
            step += length;
        }
        return new Phrase(notes, step);
    }
}
