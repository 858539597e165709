namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// The ending, played once: a slow, heartfelt song in G major that closes on a D7 to G cadence,
/// holds the last chord and fades away.
/// </summary>
public static class EndingTheme
{
    const string t_chords = "G D/F# Em C G/B C Am7 D | Em C G/D D7 G";
    const string t_chordsBeforeLast = "G D/F# Em C G/B C Am7 D | Em C G/D D7";

    const string t_melody =
        "B4:2 D5:2 G5:3 F#5 | F#5:2 A5:2 D5:4 | E5:2 G5:2 B5:3 A5 | G5:3 E5 C5:4 |" +
        "D5:2 G5:2 B5:4 | C6:3 B5 A5:2 G5:2 | A5:3 G5 E5:2 C5:2 | D5:4 F#5:2 A5:2 |" +
        "B5:3 A5 G5:2 E5:2 | E5:2 G5:2 C6:4 | B5:3 A5 G5:2 D5:2 | A5:4 C6:2 F#5:2 | G5:8";

    // A bell sings the last phrase an octave up, as if from far away.
    const string t_echoLine = "B6:3 A6 G6:2 E6:2 | E6:2 G6:2 C7:4 | B6:3 A6 G6:2 D6:2 | A6:4 C7:2 F#6:2 | G6:8";

    public static Score Compose()
    {
        var score = new Score("Minique_Ending", bpm: 72, bars: 13)
        {
            Loops = false, TailSeconds = 3.5, FadeSeconds = 3,
            Echo = new Echo(DelaySeconds: 60.0 / 72 * 0.75, Feedback: 0.3f, Mix: 0.2f, DampHz: 2500),
        };
        score.Notes(Instruments.SoftLead with { Envelope = new(0.03f, 0.25f, 0.7f, 0.3f) }, t_melody)
            .Notes(Instruments.Bell with { Gain = 0.14f }, t_echoLine, fromBar: 8)
            .Chords(Instruments.Piano with { Gain = 0.34f }, t_chordsBeforeLast, "1-5-8-0-8-5-3-5-", center: 55, times: 1)
            .Chords(Instruments.Piano with { Gain = 0.34f, Envelope = new(0.003f, 2.5f, 0.2f, 1.5f) }, "G", "1-5-8-c---------", center: 55, fromBar: 12)
            .Chords(Instruments.Pad with { Envelope = new(0.6f, 0.5f, 0.8f, 2.5f) }, t_chords, "c", center: 62, figureUnit: 16)
            .Chords(Instruments.Bass with { Gain = 0.45f }, t_chordsBeforeLast, "1-------------5-", center: 43, times: 1)
            .Chords(Instruments.Bass with { Gain = 0.45f, Envelope = new(0.01f, 0.6f, 0.6f, 1.5f) }, "G", "1---------------", center: 43, fromBar: 12)
            .Beat("k...r.......r..h", gain: 0.3f, times: 12)
            .Beat("X...............", gain: 0.18f, fromBar: 12);
        return score;
    }
}
