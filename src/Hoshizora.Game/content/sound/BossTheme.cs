/*
 * Writes the boss tune as text and layers it onto one 24-bar Score, which is returned unrendered.
 */
namespace Hoshizora.Game.Content.Sound;

/// <summary>The boss stages: D minor, a driving bass and a restless arpeggio under a square lead.</summary>
public static class BossTheme
{
    /// <summary>
    /// Twenty-four chords, one a bar; the last A7 leads back to the opening Dm.
    /// </summary>
    const string t_chords = "Dm Dm Bb A Dm Dm Gm A7 | Bb C A Dm Bb Gm Eb A7 | Dm C Bb A Gm Bb A A7";

    /// <summary>
    /// Lengths add up to 8 in each bar, so an edit must keep that sum or later notes slip against
    /// the chords.
    /// </summary>
    const string t_melody =
        "D5:2 F5:2 A5:3 G5 | F5:2 E5:2 D5:4 | D5:2 F5:2 Bb5:3 A5 | G5:2 E5:2 C#5:4 |" +
        "D5 E5 F5 G5 A5:2 D6:2 | C6:2 A5:2 F5:2 A5:2 | Bb5:3 A5 G5:2 D5:2 | E5:2 G5:2 C#6:4 |" +
        "D6:3 C6 Bb5:2 F5:2 | E5:2 G5:2 C6:2 E6:2 | C#6:3 B5 A5:2 E5:2 | F5:2 E5:2 D5:4 |" +
        "F5:2 Bb5:2 D6:2 F6:2 | D6:3 C6 Bb5:2 G5:2 | G5:2 Bb5:2 Eb6:4 | C#6:2 E6:2 A5:4 |" +
        "A5:4 F5:2 D5:2 | G5:4 E5:2 C5:2 | F5:4 D5:2 Bb4:2 | C#5:2 E5:2 A5:4 |" +
        "Bb5:2 A5 G5 D6:4 | D6:2 C6 Bb5 F6:4 | E6:2 C#6:2 A5:2 E5:2 | G5:2 E5:2 C#5:2 E5:2";

    public static Score Compose()
    {
        var score = new Score("Minique_Boss", bpm: 150, bars: 24);
        // The pad's figure unit of 16 makes its single c last a whole bar; at one step it would
        // strike sixteen times. The crash line is 1 + 127 = 128 steps, eight 16-step bars.
        score.Notes(Instruments.BattleLead with { Wave = Waveform.Square, Gain = 0.38f }, t_melody)
            .Chords(Instruments.Arp, t_chords, "1585", center: 74)
            .Chords(Instruments.Pad with { Gain = 0.1f }, t_chords, "c", center: 60, figureUnit: 16)
            .Chords(Instruments.DriveBass, t_chords, "1-1-8-1-1-1-8-5-", center: 38)
            .Beat("K.h.s.hkK.h.s.hh|K.h.s.hkk.khS.sS", gain: 0.5f)
            .Beat("X" + new string('.', 127), gain: 0.5f);
        return score;
    }
}
