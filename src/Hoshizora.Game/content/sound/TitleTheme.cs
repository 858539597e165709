/*
 * Builds its score from one melody and one chord line; the melody sounds twice, on bells and
 * faintly an octave below, over three chord parts and a beat.
 */
namespace Hoshizora.Game.Content.Sound;

/// <summary>The title screen: bells over twinkling arpeggios in D major, slow and starry, with a long echo.</summary>
public static class TitleTheme
{
    // Half-bar chords: most last two halves.
    const string t_chords =
        "Dmaj7:2 F#m7:2 Gmaj7:2 A:2 Bm7:2 F#m7:2 Gmaj7:2 Asus4 A |" +
        "Gmaj7:2 A:2 F#m7:2 Bm7:2 Em7:2 A:2 Gmaj7:2 Asus4 A";

    /// <summary>
    /// The lengths in each bar add up to 8: F#5:3 A5 C#6:4 is 3+1+4.
    /// </summary>
    const string t_melody =
        "F#5:3 A5 C#6:4 | A5:2 E5:2 F#5:4 | B5:3 A5 F#5:2 D5:2 | E5:6 C#5:2 |" +
        "D5:2 F#5:2 B5:3 A5 | C#6:2 A5:2 E5:4 | D5:2 G5:2 B5:2 D6:2 | C#6:4 B5:2 A5:2 |" +
        "D6:3 C#6 B5:2 A5:2 | C#6:3 B5 A5:2 E5:2 | F#5:2 A5:2 C#6:3 E6 | D6:4 B5:2 A5:2 |" +
        "G5:3 F#5 E5:2 B5:2 | A5:3 G5 E5:2 C#5:2 | B4:2 D5:2 F#5:2 A5:2 | B4:2 D5:2 E5:4";

    public static Score Compose()
    {
        // The echo trails by three sixteenths, 3 * 60 / 84 / 4 = 0.536 s; its 84 repeats the bpm,
        // so change both together.
        var score = new Score("Title", bpm: 84, bars: 16)
        {
            Echo = new Echo(DelaySeconds: 3 * 60.0 / 84 / 4, Feedback: 0.38f, Mix: 0.3f, DampHz: 2800),
        };
        // A chordUnit of 8 sixteenths is half a bar, so the 32 halves of t_chords fill the 16
        // bars.
        score.Notes(Instruments.Bell, t_melody)
            .Notes(Instruments.SoftLead with { Gain = 0.16f, Envelope = new(0.08f, 0.2f, 0.7f, 0.3f) }, t_melody, transpose: -12)
            .Chords(Instruments.Twinkle, t_chords, "15803580", center: 78, chordUnit: 8)
            .Chords(Instruments.Pad, t_chords, "c", center: 64, figureUnit: 8, chordUnit: 8)
            .Chords(Instruments.Bass with { Gain = 0.45f }, t_chords, "1-------", center: 45, chordUnit: 8)
            .Beat("k.......h.....h.|k.......h...h.hh", gain: 0.45f);
        return score;
    }
}
