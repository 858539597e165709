/*
 * Writes the battle tune as text and layers it onto one 24-bar Score, which is returned
 * unrendered.
 */
namespace Hoshizora.Game.Content.Sound;

/// <summary>The ordinary battle: brisk and plucky in E minor, an octave-jumping bass and a busy hat.</summary>
public static class BattleTheme
{
    /// <summary>
    /// One chord a bar, in three sections of eight; the closing B7 pulls back to the opening Em.
    /// </summary>
    const string t_chords = "Em C D Em Em C Am B7 | Em C D G C Am B7 B7 | C D G Em Am D C B7";

    /// <summary>
    /// Each literal holds four bars, and the lengths in each bar add up to 8: E5:2 G5:2 B5:3 A5 is
    /// 2 + 2 + 3 + 1.
    /// </summary>
    const string t_melody =
        "E5:2 G5:2 B5:3 A5 | G5:2 E5:2 C5:2 E5:2 | F#5:3 G5 A5:2 D5:2 | E5:3 D5 E5:2 G5:2 |" +
        "B5:2 A5 G5 B5:2 E6:2 | D6:2 C6 B5 C6:2 G5:2 | A5:3 G5 E5:2 C5:2 | D#5:2 F#5:2 A5:2 B5:2 |" +
        "E5:2 G5:2 B5:3 A5 | G5:2 E5:2 C6:3 B5 | A5:2 F#5:2 D6:3 C6 | B5:4 G5:2 D5:2 |" +
        "E5:2 G5:2 C6:2 E6:2 | D6:2 C6 B5 A5:2 E5:2 | F#5:2 A5:2 B5:2 D#6:2 | F#6:4 D#6:2 B5:2 |" +
        "G5:3 E5 C5:2 E5:2 | F#5:3 D5 A4:2 D5:2 | G5:2 B5:2 D6:2 B5:2 | E6:4 B5:4 |" +
        "C6:3 B5 A5:2 E5:2 | F#5:3 E5 D5:2 F#5:2 | G5:2 E5:2 G5:2 C6:2 | B5:3 A5 F#5:2 D#5:2";

    /// <summary>
    /// Repeats the last eight chords of t_chords for the arpeggio that enters at bar 16; change
    /// both together or the layers clash.
    /// </summary>
    const string t_lastChords = "C D G Em Am D C B7";

    public static Score Compose()
    {
        var score = new Score("Minique_Main", bpm: 140, bars: 24);
        score.Notes(Instruments.BattleLead with { Gain = 0.5f }, t_melody)
            .Chords(Instruments.Stab, t_chords, "..c-..c-..c-.cc-", center: 66)
            .Chords(Instruments.Arp, t_lastChords, "1358", center: 76, fromBar: 16)
            .Chords(Instruments.DriveBass, t_chords, "1-8-1-8-1-8-5-8-", center: 40)
            .Beat("k.h.S.h.k.khS.h.|k.h.S.h.k.h.S.ss", gain: 0.6f)
            .Beat("X" + new string('.', 127), gain: 0.5f);
        return score;
    }
}
