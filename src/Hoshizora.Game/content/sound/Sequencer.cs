namespace Hoshizora.Game.Content.Sound;

/// <summary>Renders a <see cref="Score"/> into finished samples.</summary>
public static class Sequencer
{
    public static float[] Render(Score score)
    {
        int length = Mixer.ToSamples(score.Seconds + (score.Loops ? 0 : score.TailSeconds));
        var bus = new Mixer(length, wraps: score.Loops);

        int seed = 1;
        Func<int, double> timeOf = step => score.TimeOf(step);
        foreach (var part in score.Parts)
            PhrasePlayer.Play(bus, part.Instrument, part.Notes, timeOf, score.StepSeconds, ref seed);
        foreach (var hit in score.Drums)
            DrumKit.Hit(bus, score.TimeOf(hit.Step), hit.Drum, hit.Velocity, seed++);

        score.Echo?.Apply(bus);
        if (score.Loops) return Mastering.Loop(bus, score.Loudness);
        return score.IsEffect
            ? Mastering.OneShot(bus, score.Loudness, score.FadeSeconds)
            : Mastering.Once(bus, score.FadeSeconds, score.Loudness);
    }
}
