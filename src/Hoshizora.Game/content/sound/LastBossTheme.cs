/*
 * Builds a 24-bar score at 166 bpm, about 35 seconds a pass, from one melody and one chord string.
 * Battle lead and brass share the melody, and arpeggio, pad and bass share the chords, so changing
 * a string's length puts its parts out of step with the drums.
 */
namespace Hoshizora.Game.Content.Sound;

/// <summary>The last boss: C minor at a gallop, the lead doubled an octave down, toms and crashes.</summary>
public static class LastBossTheme
{
    /// <summary>
    /// One chord a bar, in three groups of eight that match the eight-bar cymbal pattern.
    /// </summary>
    const string t_chords = "Cm Db Cm Bdim7 Cm Db Ab G | Fm G Cm Ab Fm Bb Eb G | Ab Bb Cm Cm Ab Bb G G";

    // Written in sixteenths.
    const string t_melody =
        "C5:2 Eb5:2 G5:2 C6:4 B5:2 C6:2 G5:2 | Ab5:4 F5:2 Db5:2 F5:4 Ab5:4 | G5:2 F5:2 Eb5:2 G5:2 C6:6 Eb6:2 | D6:4 B5:4 Ab5:4 F5:4 |" +
        "C6:2 B5:2 C6:2 G5:2 Eb5:2 G5:2 C5:4 | Db6:4 C6:2 Ab5:2 F5:4 Db5:4 | Eb5:2 Ab5:2 C6:2 Eb6:2 Db6:4 C6:4 | B5:4 D6:4 G6:4 F6:2 D6:2 |" +
        "F5:4 Ab5:2 C6:2 F6:4 Eb6:2 C6:2 | D6:4 B5:2 G5:2 D5:4 F5:2 G5:2 | Eb5:4 G5:2 C6:2 Eb6:6 D6:2 | C6:4 Ab5:4 Eb5:4 Ab5:4 |" +
        "Ab5:2 G5:2 F5:2 Ab5:2 C6:8 | D6:4 Bb5:2 F5:2 D5:4 F5:4 | G5:4 Bb5:2 Eb6:2 G6:4 F6:2 Eb6:2 | D6:8 B5:8 |" +
        "C6:2 C6:2 Eb6:4 Ab5:2 Ab5:2 C6:4 | D6:2 D6:2 F6:4 Bb5:2 Bb5:2 D6:4 | Eb6:6 D6:2 C6:4 G5:4 | Eb5:4 G5:4 C6:4 D6:4 |" +
        "Eb6:4 C6:4 Ab5:4 C6:4 | F6:4 D6:4 Bb5:4 D6:4 | B5:4 C6:2 D6:2 F6:4 D6:4 | B5:8 G5:4 B4:4";

    public static Score Compose()
    {
        var score = new Score("Minique_LastBoss", bpm: 166, bars: 24);
        // The melody needs unit 1 because its lengths are sixteenths, 16 to a bar; counted in
        // eighths it would run 48 bars. Each call adds its part to score itself, so the chain's
        // result can be dropped.
        score.Notes(Instruments.BattleLead with { Gain = 0.5f }, t_melody, unit: 1)
            .Notes(Instruments.Brass with { Gain = 0.2f, FilterEndHz = 1800 }, t_melody, unit: 1, transpose: -12)
            .Chords(Instruments.Arp with { Gain = 0.16f }, t_chords, "1538", center: 72)
            .Chords(Instruments.Pad with { Gain = 0.11f, Wave = Waveform.Square }, t_chords, "c", center: 58, figureUnit: 16)
            .Chords(Instruments.DriveBass with { Gain = 0.28f }, t_chords, "1-111-115-558-81", center: 36)
            .Beat("K.kh S.kh K.kh S.hh|K.kh S.kh K.kh S.hk|K.kh S.kh K.kh S.hh|K.kh S.kh K.uu t.tt", gain: 0.5f)
            .Beat("X" + new string('.', 127), gain: 0.55f);
        return score;
    }
}
