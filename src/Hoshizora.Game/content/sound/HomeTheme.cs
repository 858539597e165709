namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// The home screen: an easy-going tune in F major with a little swing, like a sunny windowsill. The
/// player hears it for hours, so between its two statements of the tune comes a second, more
/// wistful section that leans towards D minor; the whole loop lasts 100 seconds.
/// </summary>
public static class HomeTheme
{
    const string t_chordsA1 = "F Am7 Bb C7 F Dm7 Gm7 C7";
    const string t_chordsA2 = "Bbmaj7 Am7 Dm7 G7 Gm7 Am7 Bbmaj7 C7";
    const string t_chordsB = "Bbmaj7 C Am7 Dm7 Gm7 C7 Fmaj7 F7 | Bbmaj7 C Am7 Dm7 Gm7 A7 Dm7 C7";

    const string t_melodyA1 =
        "C5:2 F5:2 A5:3 G5 | E5:2 G5:2 C5:4 | D5:2 F5:2 Bb5:3 A5 | G5:2 E5 F5 G5:4 |" +
        "A5:2 C6:2 A5 G5 F5:2 | D5:2 F5:2 A5:2 G5 F5 | G5:3 F5 D5:2 Bb4:2 | C5:6 r:2";

    const string t_melodyA2 =
        "D5:2 F5:2 A5:3 F5 | G5:2 E5:2 C5:3 E5 | F5:2 A5:2 C6:3 A5 | B5:2 A5 G5 F5:2 D5:2 |" +
        "Bb5:3 A5 G5:2 F5:2 | E5:3 F5 G5:2 A5:2 | D6:3 C6 A5:2 F5:2 | G5:3 E5 F5 G5 E5 D5";

    const string t_melodyB =
        "D5:4 F5:2 A5:2 | G5:4 E5:2 C5:2 | C5:3 E5 A5:4 | F5:6 r:2 |" +
        "Bb4:2 D5:2 G5:3 F5 | E5:2 G5:2 Bb5:4 | A5:3 G5 F5:2 E5:2 | Eb5:4 r:2 C5:2 |" +
        "D5:2 F5:2 Bb5:3 A5 | G5:2 E5:2 C6:4 | C6:3 B5 A5:2 E5:2 | F5:4 A5:2 D6:2 |" +
        "D6:3 C6 Bb5:2 G5:2 | C#6:3 A5 E5:2 G5:2 | F5:3 E5 D5:2 A4:2 | Bb4:2 C5:2 E5:2 G5:2";

    // A bell answers the tune, a third or so below its long notes.
    const string t_answerA =
        "r:4 F5:2 A5:2 | r:4 E5:4 | r:4 A5:2 F5:2 | r:4 G5:2 F5:2 |" +
        "r:4 Bb5:2 G5:2 | r:4 C6:2 A5:2 | r:4 F5:4 | r:4 E5:2 C5:2";

    const string t_answerB =
        "r:4 A5:4 | r:4 G5:4 | r:4 E5:4 | r:4 A5:2 F5:2 | r:4 D5:4 | r:4 Bb5:4 | r:4 C6:4 | r:4 A5:4";

    public static Score Compose()
    {
        // A1 A2 B A2: the loop comes back round from the second half of the tune to its start, as the first statement does.
        string chords = string.Join(" | ", t_chordsA1, t_chordsA2, t_chordsB, t_chordsA2);
        var bell = Instruments.Bell with { Gain = 0.22f };
        var score = new Score("Home", bpm: 96, bars: 40) { Swing = 0.35f };
        score.Notes(Instruments.SoftLead, t_melodyA1, fromBar: 0, times: 1)
            .Notes(Instruments.SoftLead, t_melodyA2, fromBar: 8, times: 1)
            .Notes(Instruments.SoftLead with { FilterHz = 3000, VibratoSemitones = 0.25f }, t_melodyB, fromBar: 16, times: 1)
            .Notes(Instruments.SoftLead, t_melodyA2, fromBar: 32, times: 1)
            .Notes(bell, t_answerA, fromBar: 8, times: 1)
            .Notes(bell, t_answerB, fromBar: 24, times: 1)
            .Notes(bell, t_answerA, fromBar: 32, times: 1)
            .Chords(Instruments.Pad, chords, "c", center: 62, figureUnit: 16)
            .Chords(Instruments.Pluck, chords, "..c-..c-..c-..c-", center: 66)
            .Chords(Instruments.Bass, chords, "1-..5-.18-..5-3-", center: 41)
            .Beat("k.h.r.h.k.h.r.hh | k.h.r.h.k.hkr.h.", gain: 0.45f, fromBar: 0, times: 8)
            .Beat("k...r.h.k...r.h.", gain: 0.35f, fromBar: 16, times: 16)
            .Beat("k.h.r.h.k.h.r.hh | k.h.r.h.k.hkr.h.", gain: 0.45f, fromBar: 32, times: 4);
        return score;
    }
}
