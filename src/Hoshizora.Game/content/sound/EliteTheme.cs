/*
 * Builds a 16-bar score, 32 seconds a pass at 120 bpm, by layering parts over two shared strings.
 * Two leads an octave apart read the melody, while pad, stab, bell and bass each draw their own
 * figure from the chords, so an edit to either string reaches all its parts and should keep its
 * 16-bar total.
 */
namespace Hoshizora.Game.Content.Sound;

/// <summary>The elite stage: a grand march in B-flat, brass over strings, timpani and a snare roll.</summary>
public static class EliteTheme
{
    // Half-bar chords.
    const string t_chords =
        "Bb:2 F/A:2 Gm:2 Eb:2 Bb:2 Cm:2 F:2 F7:2 | Eb:2 F:2 Dm:2 Gm:2 Eb:2 F:2 Gm Cm F:2";

    /// <summary>
    /// Counted in eighths, eight to a bar: the first is 3+1+2+2.
    /// </summary>
    const string t_melody =
        "F5:3 D5 Bb4:2 F5:2 | C6:3 A5 F5:4 | D6:3 C6 Bb5:2 G5:2 | Bb5:4 G5:2 Eb5:2 |" +
        "F5:2 Bb5:2 D6:3 C6 | Eb6:3 D6 C6:2 G5:2 | A5:2 C6:2 F6:3 Eb6 | D6:2 C6:2 A5:4 |" +
        "G5:3 Bb5 Eb6:4 | F6:3 Eb6 C6:4 | D6:2 A5:2 F5:2 A5:2 | Bb5:3 A5 G5:4 |" +
        "G5:2 Bb5:2 Eb6:2 G6:2 | F6:3 Eb6 D6:2 C6:2 | Bb5:2 D6:2 C6:2 Eb6:2 | Eb6:2 D6:2 C6:2 A5:2";

    public static Score Compose()
    {
        var score = new Score("MiniqueEX_Elite", bpm: 120, bars: 16);
        // With chordUnit 8, one chord count is eight sixteenths, so Bb:2 fills a bar.
        score.Notes(Instruments.Brass with { Gain = 0.5f }, t_melody)
            .Notes(Instruments.SoftLead with { Gain = 0.2f }, t_melody, transpose: 12)
            .Chords(Instruments.Pad with { Gain = 0.16f, FilterHz = 1800 }, t_chords, "c", center: 62, figureUnit: 8, chordUnit: 8)
            .Chords(Instruments.Stab, t_chords, "c-..c-.c", center: 67, chordUnit: 8)
            .Chords(Instruments.Bell with { Gain = 0.14f }, t_chords, "1358", center: 82, figureUnit: 2, chordUnit: 8)
            .Chords(Instruments.Bass, t_chords, "1-..5-..", center: 40, chordUnit: 8)
            .Beat("t...s..sk...s...|t...s..sk...s.s.|t...s..sk...s...|t.s.s.s.ssssSSSS", gain: 0.6f)
            .Beat("X" + new string('.', 127), gain: 0.45f);
        return score;
    }
}
