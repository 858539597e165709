namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// The last step of every clip: no DC offset, a chosen loudness, peaks limited under 0.9. The level
/// plan: every tune at <see cref="MusicLoudness"/>; effects a few LU over it, so each is heard
/// above the music it plays on; effects keep no energy in the top octave, where small speakers
/// rattle and ears tire.
/// </summary>
public static class Mastering
{
    public const float Ceiling = 0.9f;
    /// <summary>Integrated loudness of every tune, LUFS.</summary>
    public const double MusicLoudness = -23;
    /// <summary>Effects are cut off above this, steeply (eight poles).</summary>
    public const double EffectTopHz = 11000;
    const double t_fadeInSeconds = 0.001, t_fadeOutSeconds = 0.006;

    /// <summary>A looping tune: taking away the mean removes DC without a filter's start-up, so the loop stays exact.</summary>
    public static float[] Loop(Mixer bus, double loudness = MusicLoudness)
    {
        Loop(bus.Span, loudness);
        return bus.Samples;
    }

    public static void Loop(Span<float> x, double loudness = MusicLoudness)
    {
        double sum = 0;
        foreach (float s in x) sum += s;
        float mean = (float)(sum / x.Length);
        for (int i = 0; i < x.Length; i++) x[i] -= mean;
        LevelTo(x, loudness, LoudnessMeter.TuneBlockSeconds);
        SoftLimiter.Apply(x, Ceiling);
    }

    /// <summary>A tune played once (the ending): levelled like the looping tunes, its end faded.</summary>
    public static float[] Once(Mixer bus, double fadeSeconds, double loudness = MusicLoudness)
    {
        Once(bus.Span, fadeSeconds, loudness);
        return bus.Samples;
    }

    public static void Once(Span<float> x, double fadeSeconds, double loudness = MusicLoudness)
    {
        var dcBlock = OnePoleFilter.HighPass(12);
        for (int i = 0; i < x.Length; i++) x[i] = dcBlock.Process(x[i]);
        Fade(x, Math.Max(fadeSeconds, t_fadeOutSeconds));
        LevelTo(x, loudness, LoudnessMeter.TuneBlockSeconds);
        SoftLimiter.Apply(x, Ceiling);
    }

    /// <summary>
    /// An effect: DC taken out by a gentle high-pass, the top octave taken away, the last
    /// <paramref name="fadeSeconds"/> faded, the ends made click-free, and the part that is heard
    /// brought to <paramref name="loudness"/> LUFS.
    /// </summary>
    public static float[] OneShot(Mixer bus, double loudness, double fadeSeconds = 0)
    {
        var x = bus.Samples;
        var dcBlock = OnePoleFilter.HighPass(12);
        for (int i = 0; i < x.Length; i++) x[i] = dcBlock.Process(x[i]);
        CutTop(x);
        Fade(x, Math.Max(fadeSeconds, t_fadeOutSeconds));
        int fadeIn = Math.Min(Mixer.ToSamples(t_fadeInSeconds), x.Length);
        for (int i = 0; i < fadeIn; i++) x[i] *= i / (float)fadeIn;
        LevelTo(x, loudness, LoudnessMeter.EffectBlockSeconds);
        SoftLimiter.Apply(x, Ceiling);
        return x;
    }

    static void LevelTo(Span<float> x, double loudness, double blockSeconds)
    {
        double measured = LoudnessMeter.Measure(x, blockSeconds);
        if (double.IsFinite(measured)) Scale(x, (float)Math.Pow(10, (loudness - measured) / 20));
    }

    // A Butterworth low-pass in four sections: flat below, falling 48 dB an octave above.
    static readonly double[] t_topQs = { 0.5098, 0.6013, 0.9000, 2.5629 };

    static void CutTop(float[] x)
    {
        foreach (double q in t_topQs)
        {
            var f = BiquadFilter.LowPass(EffectTopHz, q);
            f.Process(x);
        }
    }

    static void Fade(Span<float> x, double seconds)
    {
        int n = Math.Min(Mixer.ToSamples(seconds), x.Length);
        for (int i = 0; i < n; i++)
        {
            float k = i / (float)n; // 0 at the last sample
            x[x.Length - 1 - i] *= k * k;
        }
    }

    static void Scale(Span<float> x, float gain)
    {
        for (int i = 0; i < x.Length; i++) x[i] *= gain;
    }
}
