namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// Plays a progression with a rhythmic figure, one character a <c>unit</c> of steps, started again
/// at every chord: <c>c</c> the whole chord voiced round the centre, <c>1</c> the bass note (the
/// root, or the note after a slash), <c>3 5 7</c> the chord's third, fifth and seventh above the
/// root, <c>8</c> the root an octave up, <c>0</c> the third an octave up, <c>v</c> the fifth below,
/// <c>-</c> holds, <c>.</c> rests. So <c>"1-5-8-5-"</c> is a walking bass and <c>"1358"</c> an arpeggio.
/// </summary>
public static class ChordFigure
{
    public static Phrase Expand(IReadOnlyList<ChordSpan> progression, string figure, int center, int unit = 1, float velocity = NotePattern.Normal)
    {
        string shape = new(figure.Where(ch => !char.IsWhiteSpace(ch) && ch != '|').ToArray());
        if (shape.Length == 0) throw new FormatException("empty chord figure");
        var notes = new List<NoteEvent>();
        int steps = 0;
        foreach (var span in progression)
        {
            var chord = span.Chord;
            int root = ChordSymbol.Nearest(chord.Root, center);
            int lastCount = 0;
            for (int k = 0, step = span.Step; step < span.Step + span.Length; k++, step += unit)
            {
                char ch = shape[k % shape.Length];
                int length = Math.Min(unit, span.Step + span.Length - step);
                if (ch == '-')
                {
                    for (int i = notes.Count - lastCount; i < notes.Count; i++)
                        notes[i] = notes[i] with { Length = notes[i].Length + length };
                    continue;
                }
                lastCount = 0;
                if (ch == '.') continue;
                if (ch == 'c')
                {
                    foreach (int midi in chord.Voicing(center)) { notes.Add(new NoteEvent(step, length, midi, velocity)); lastCount++; }
                    continue;
                }
                int note = ch switch
                {
                    '1' => ChordSymbol.Nearest(chord.Bass, center),
                    '3' => root + chord.Third,
                    '5' => root + chord.Fifth,
                    '7' => root + chord.Seventh,
                    '8' => root + 12,
                    '0' => root + chord.Third + 12,
                    'v' => root + chord.Fifth - 12,
                    _ => throw new FormatException($"unknown figure character '{ch}' in '{figure}'"),
                };
                notes.Add(new NoteEvent(step, length, note, velocity));
                lastCount = 1;
            }
            steps = span.Step + span.Length;
        }
        return new Phrase(notes, steps);
    }
}
