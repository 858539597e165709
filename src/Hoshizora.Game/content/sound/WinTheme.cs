/*
 * Lays a score out of constant strings: bars 0 to 3 hold the fanfare and bars 4 to 15 the calm
 * tune. Melody, chords and drums are separate layers that line up only by their bar counts, so a
 * string made longer or shorter needs its partners and the bar numbers in Compose changed with it.
 */
namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// A won quest: four bars of brass fanfare in C, then a calm, contented tune that builds back up
/// with a snare roll into the fanfare when the loop comes round.
/// </summary>
public static class WinTheme
{
    const string t_fanfareChords = "C F G C";
    /// <summary>
    /// Twelve chords for the twelve calm bars; the closing G7 pulls back to the C that opens the
    /// fanfare.
    /// </summary>
    const string t_calmChords = "F C/E Dm7 G7 C Am7 Fmaj7 G F Em7 Dm7 G7";

    const string t_fanfare = "C5 E5 G5 C6:3 G5:2 | F5 A5 C6 F6:3 C6:2 | D6:2 B5 C6 D6:2 G5:2 | E6:3 D6 C6:4";

    /// <summary>
    /// Each bar adds up to eight, a bare note counting one: 3+1+2+2 in the first. The strings join
    /// with nothing between them, so the first two end in their own bar line.
    /// </summary>
    const string t_calm =
        "A5:3 G5 F5:2 C5:2 | E5:3 F5 G5:4 | F5:2 E5:2 D5:2 C5:2 | D5:6 G4:2 |" +
        "E5:2 G5:2 C6:3 B5 | A5:2 G5:2 E5:4 | F5:2 A5:2 C6:2 E6:2 | D6:6 B5:2 |" +
        "C6:3 A5 F5:2 A5:2 | G5:3 E5 B4:2 E5:2 | F5:2 A5:2 D6:2 C6:2 | B5:2 A5 G5 F5:2 D5:2";

    public static Score Compose()
    {
        // 4 fanfare bars + 12 calm bars = 16. The calm beat runs 11 times from bar 4, so bar 15 is
        // left for the roll.
        var score = new Score("Minique_Win", bpm: 120, bars: 16);
        score.Notes(Instruments.Brass with { Gain = 0.5f }, t_fanfare, times: 1)
            .Notes(Instruments.BattleLead with { Gain = 0.2f }, t_fanfare, times: 1, transpose: -12)
            .Chords(Instruments.Stab with { Gain = 0.28f }, t_fanfareChords, "c--.c-.cc-.cc---", center: 64, times: 1)
            .Chords(Instruments.Bass, t_fanfareChords, "1--.1-.11-.15---", center: 40, times: 1)
            .Beat("X..sk.sskk..s.ss|k..sk.sskk..s.ss|k..sk.sskk..s.ss|Xk..s.s.k.u.t.t.", gain: 0.65f, times: 1)
            .Notes(Instruments.SoftLead, t_calm, fromBar: 4)
            .Chords(Instruments.Piano with { Gain = 0.26f }, t_calmChords, "1-5-8-5-3-5-8-5-", center: 60, fromBar: 4)
            .Chords(Instruments.Pad, t_calmChords, "c", center: 62, figureUnit: 16, fromBar: 4)
            .Chords(Instruments.Bass with { Gain = 0.42f }, t_calmChords, "1-----5-1-----5-", center: 41, fromBar: 4)
            .Beat("k...r..hk.h.r.h.", gain: 0.4f, fromBar: 4, times: 11)
            .Beat("k...s...s.s.sSsS", gain: 0.5f, fromBar: 15, times: 1);
        return score;
    }
}
