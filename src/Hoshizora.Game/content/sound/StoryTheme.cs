/*
 * Writes the tune from two text patterns: a melody, and a chord line shared by the broken chords,
 * pad and bass, so changing a chord there changes all three.
 */
namespace Hoshizora.Game.Content.Sound;

/// <summary>The story scenes: a soft waltz in A minor for a flute, harp-like broken chords and a pad.</summary>
public static class StoryTheme
{
    /// <summary>
    /// Sixteen symbols, one for each of the score's 16 bars.
    /// </summary>
    const string t_chords = "Am F C G Am F Dm E | F G Em Am Dm G Fmaj7 E7";

    /// <summary>
    /// The lengths in each bar add up to 6, two to a beat: F5:3 E5 D5 C5 is 3+1+1+1.
    /// </summary>
    const string t_melody =
        "A4:2 C5:2 E5:2 | F5:3 E5 D5 C5 | E5:2 G5:2 C6:2 | B5:4 G5:2 |" +
        "A5:2 C6:2 B5 A5 | A5:3 G5 F5 A5 | F5:2 E5:2 D5:2 | E5:3 D5 B4 G#4 |" +
        "A4:2 C5:2 F5:2 | G5:3 F5 E5 D5 | E5:2 G5:2 B5:2 | A5:4 E5:2 |" +
        "F5:2 A5:2 D6:2 | D6:2 B5:2 G5:2 | C6:2 A5:2 E5:2 | G#5:3 E5 D5 B4";

    public static Score Compose()
    {
        var score = new Score("Story", bpm: 80, bars: 16, beatsPerBar: 3);
        score.Notes(Instruments.Flute, t_melody)
            .Chords(Instruments.Piano with { Gain = 0.3f }, t_chords, "1-5-8-0-8-5-", center: 57)
            .Chords(Instruments.Pad, t_chords, "c", center: 62, figureUnit: 12)
            .Chords(Instruments.Bass with { Gain = 0.42f }, t_chords, "1-----------", center: 43)
            .Beat("....h...h...|r...h...h..h", gain: 0.6f);
        return score;
    }
}
