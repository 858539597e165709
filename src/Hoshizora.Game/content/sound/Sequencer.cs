using Hoshizora.Platform.Audio;

namespace Hoshizora.Game.Content.Sound;

/// <summary>Renders a <see cref="Score"/> into finished samples.</summary>
public static class Sequencer
{
    public static float[] Render(Score score)
    {
        var bus = new Mixer(Length(score), wraps: score.Loops);
        Play(score, bus);
        if (score.Loops) return Mastering.Loop(bus, score.Loudness);
        return score.IsEffect
            ? Mastering.OneShot(bus, score.Loudness, score.FadeSeconds)
            : Mastering.Once(bus, score.FadeSeconds, score.Loudness);
    }

    /// <summary>
    /// A tune made whole at once, as the 16-bit samples a playing hands on: the same values
    /// <see cref="Render"/> gives made compact, and those <see cref="Prepare"/> makes while the tune
    /// plays (the game's way; this one is for measuring and comparing). The mix is made on a bus
    /// outside the managed heap that is let go at once.
    /// </summary>
    public static short[] RenderPcm16(Score score)
    {
        using var bus = Mixer.ForTune(Length(score), wraps: score.Loops);
        Play(score, bus);
        if (score.Loops) Mastering.Loop(bus.Span, score.Loudness);
        else Mastering.Once(bus.Span, score.FadeSeconds, score.Loudness);
        return AudioClip.ToPcm16(bus.Span);
    }

    /// <summary>
    /// A tune to be made while it plays: the same samples as <see cref="RenderPcm16"/>, a piece at a
    /// time, never the whole of them; what is worked out here is its notes and a few figures (given
    /// as <paramref name="level"/> when they were found before).
    /// </summary>
    public static TuneSource Prepare(Score score, TuneLevel? level = null)
    {
        var notes = new TuneNotes(Length(score), score.Loops);
        PlayNotes(score, notes);
        return new TuneSource(notes, score.Echo, score.FadeSeconds, score.Loudness, level);
    }

    static int Length(Score score) => Mixer.ToSamples(score.Seconds + (score.Loops ? 0 : score.TailSeconds));

    static void Play(Score score, Mixer bus)
    {
        PlayNotes(score, bus);
        score.Echo?.Apply(bus);
    }

    static void PlayNotes(Score score, IToneSink bus)
    {
        int seed = 1;
        Func<int, double> timeOf = step => score.TimeOf(step);
        foreach (var part in score.Parts)
            PhrasePlayer.Play(bus, part.Instrument, part.Notes, timeOf, score.StepSeconds, ref seed);
        foreach (var hit in score.Drums)
            DrumKit.Hit(bus, score.TimeOf(hit.Step), hit.Drum, hit.Velocity, seed++);
    }
}
