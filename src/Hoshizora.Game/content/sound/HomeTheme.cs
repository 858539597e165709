namespace Hoshizora.Game.Content.Sound;

/// <summary>The home screen: an easy-going tune in F major with a little swing, like a sunny windowsill.</summary>
public static class HomeTheme
{
    const string t_chords =
        "F Am7 Bb C7 F Dm7 Gm7 C7 | Bbmaj7 Am7 Dm7 G7 Gm7 Am7 Bbmaj7 C7";

    const string t_melody =
        "C5:2 F5:2 A5:3 G5 | E5:2 G5:2 C5:4 | D5:2 F5:2 Bb5:3 A5 | G5:2 E5 F5 G5:4 |" +
        "A5:2 C6:2 A5 G5 F5:2 | D5:2 F5:2 A5:2 G5 F5 | G5:3 F5 D5:2 Bb4:2 | C5:6 r:2 |" +
        "D5:2 F5:2 A5:3 F5 | G5:2 E5:2 C5:3 E5 | F5:2 A5:2 C6:3 A5 | B5:2 A5 G5 F5:2 D5:2 |" +
        "Bb5:3 A5 G5:2 F5:2 | E5:3 F5 G5:2 A5:2 | D6:3 C6 A5:2 F5:2 | G5:3 E5 F5 G5 E5 D5";

    // A bell answers the tune in the second half, a third or so below its long notes.
    const string t_answer =
        "r:4 F5:2 A5:2 | r:4 E5:4 | r:4 A5:2 F5:2 | r:4 G5:2 F5:2 |" +
        "r:4 Bb5:2 G5:2 | r:4 C6:2 A5:2 | r:4 F5:4 | r:4 E5:2 C5:2";

    public static Score Compose()
    {
        var score = new Score("Home", bpm: 96, bars: 16) { Level = 0.15f, Swing = 0.35f };
        score.Notes(Instruments.SoftLead, t_melody)
            .Notes(Instruments.Bell with { Gain = 0.22f }, t_answer, fromBar: 8, times: 1)
            .Chords(Instruments.Pad, t_chords, "c", center: 62, figureUnit: 16)
            .Chords(Instruments.Pluck, t_chords, "..c-..c-..c-..c-", center: 66)
            .Chords(Instruments.Bass, t_chords, "1-..5-.18-..5-3-", center: 41)
            .Beat("k.h.r.h.k.h.r.hh | k.h.r.h.k.hkr.h.", gain: 0.45f);
        return score;
    }
}
