namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// A chord written the usual way: a root, a quality and maybe a bass note, as in <c>Am7</c>,
/// <c>Bbmaj7</c>, <c>Gsus4</c> or <c>C/E</c>.
/// </summary>
public sealed record ChordSymbol(int Root, IReadOnlyList<int> Intervals, int Bass)
{
    static readonly Dictionary<string, int[]> t_qualities = new()
    {
        [""] = new[] { 0, 4, 7 },
        ["m"] = new[] { 0, 3, 7 },
        ["7"] = new[] { 0, 4, 7, 10 },
        ["maj7"] = new[] { 0, 4, 7, 11 },
        ["m7"] = new[] { 0, 3, 7, 10 },
        ["6"] = new[] { 0, 4, 7, 9 },
        ["m6"] = new[] { 0, 3, 7, 9 },
        ["add9"] = new[] { 0, 4, 7, 14 },
        ["9"] = new[] { 0, 4, 7, 10, 14 },
        ["maj9"] = new[] { 0, 4, 7, 11, 14 },
        ["m9"] = new[] { 0, 3, 7, 10, 14 },
        ["sus2"] = new[] { 0, 2, 7 },
        ["sus4"] = new[] { 0, 5, 7 },
        ["7sus4"] = new[] { 0, 5, 7, 10 },
        ["dim"] = new[] { 0, 3, 6 },
        ["dim7"] = new[] { 0, 3, 6, 9 },
        ["m7b5"] = new[] { 0, 3, 6, 10 },
        ["aug"] = new[] { 0, 4, 8 },
        ["7b9"] = new[] { 0, 4, 7, 10, 13 },
    };

    public static ChordSymbol Parse(string text)
    {
        int at = 0;
        int root = Pitch.PitchClass(text, ref at);
        int slash = text.IndexOf('/', at);
        string quality = slash < 0 ? text[at..] : text[at..slash];
        if (!t_qualities.TryGetValue(quality, out var intervals))
            throw new FormatException($"unknown chord quality '{quality}' in '{text}'");
        int bass = root;
        if (slash >= 0)
        {
            int b = slash + 1;
            bass = Pitch.PitchClass(text, ref b);
            if (b != text.Length) throw new FormatException($"bad bass note in '{text}'");
        }
        return new ChordSymbol(root, intervals, bass);
    }

    /// <summary>The interval of the chord's third (or its suspended note).</summary>
    public int Third => Intervals[1];
    public int Fifth => Intervals.FirstOrDefault(i => i is 6 or 7 or 8, 7);
    /// <summary>The sixth or seventh when the chord has one, else the octave.</summary>
    public int Seventh => Intervals.FirstOrDefault(i => i is 9 or 10 or 11, 12);

    /// <summary>The MIDI note of pitch class <paramref name="pitchClass"/> nearest to <paramref name="center"/>.</summary>
    public static int Nearest(int pitchClass, int center)
    {
        int below = center - (((center - pitchClass) % 12) + 12) % 12;
        return center - below <= 6 ? below : below + 12;
    }

    /// <summary>
    /// The chord's tones, each placed nearest to <paramref name="center"/>: this picks whichever
    /// inversion sits around the centre, so consecutive chords move smoothly without any planning.
    /// </summary>
    public int[] Voicing(int center)
    {
        var notes = new int[Intervals.Count];
        for (int i = 0; i < notes.Length; i++) notes[i] = Nearest((Root + Intervals[i]) % 12, center);
        Array.Sort(notes);
        return notes;
    }
}
