namespace Hoshizora.Game.Content.Sound;

/// <summary>Note names to MIDI numbers to hertz, in equal temperament with A4 = 440 Hz and C4 = 60.</summary>
public static class Pitch
{
    static readonly int[] t_letterSemitones = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G

    /// <summary>"C4", "F#5", "Bb3" to a MIDI number.</summary>
    public static int Midi(string name)
    {
        int at = 0;
        int semitone = Semitone(name, ref at); // unwrapped, so Cb4 is B3 and B#3 is C4
        if (!int.TryParse(name.AsSpan(at), out int octave))
            throw new FormatException($"'{name}' has no octave");
        return semitone + 12 * (octave + 1);
    }

    public static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static double Hz(string name) => Hz(Midi(name));

    /// <summary>Reads a letter and its sharps or flats from <paramref name="text"/> at <paramref name="at"/>: 0 = C … 11 = B.</summary>
    public static int PitchClass(string text, ref int at) => ((Semitone(text, ref at) % 12) + 12) % 12;

    static int Semitone(string text, ref int at)
    {
        if (at >= text.Length) throw new FormatException($"'{text}' has no note letter");
        char letter = char.ToUpperInvariant(text[at]);
        if (letter < 'A' || letter > 'G') throw new FormatException($"'{text}' does not start with a note letter");
        int pc = t_letterSemitones[letter - 'A'];
        at++;
        while (at < text.Length && (text[at] == '#' || text[at] == 'b'))
        {
            pc += text[at] == '#' ? 1 : -1;
            at++;
        }
        return pc;
    }
}
