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
    const double t_fadeInSeconds = 0.001;
    /// <summary>The shortest closing fade, so no clip ends on a click.</summary>
    public const double FadeOutSeconds = 0.006;

    /// <summary>A looping tune: taking away the mean removes DC without a filter's start-up, so the loop stays exact.</summary>
    public static float[] Loop(Mixer bus, double loudness = MusicLoudness)
    {
        Loop(bus.Span, loudness);
        return bus.Samples;
    }

    public static void Loop(Span<float> x, double loudness = MusicLoudness)
    {
        var mastering = new TuneMastering(loops: true, x.Length, 0);
        mastering.AddToMean(x);
        mastering.EndMean();
        Master(mastering, x, loudness);
    }

    /// <summary>A tune played once (the ending): levelled like the looping tunes, its end faded.</summary>
    public static float[] Once(Mixer bus, double fadeSeconds, double loudness = MusicLoudness)
    {
        Once(bus.Span, fadeSeconds, loudness);
        return bus.Samples;
    }

    public static void Once(Span<float> x, double fadeSeconds, double loudness = MusicLoudness) =>
        Master(new TuneMastering(loops: false, x.Length, fadeSeconds), x, loudness);

    static void Master(TuneMastering mastering, Span<float> x, double loudness)
    {
        mastering.Shape(x);
        mastering.LevelFrom(LoudnessMeter.Measure(x, LoudnessMeter.TuneBlockSeconds), loudness);
        mastering.Finish(x);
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
        Fade(x, Math.Max(fadeSeconds, FadeOutSeconds));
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

    static void Fade(Span<float> x, double seconds) => FadeEnd(x, 0, x.Length, Math.Min(Mixer.ToSamples(seconds), x.Length));

    /// <summary>
    /// Fades the last <paramref name="fade"/> samples of a clip of <paramref name="length"/> samples,
    /// in a piece of it that starts at sample <paramref name="at"/>.
    /// </summary>
    internal static void FadeEnd(Span<float> piece, int at, int length, int fade)
    {
        for (int j = Math.Max(0, length - fade - at); j < piece.Length; j++)
        {
            int i = length - 1 - (at + j);
            float k = i / (float)fade; // 0 at the last sample
            piece[j] *= k * k;
        }
    }

    static void Scale(Span<float> x, float gain)
    {
        for (int i = 0; i < x.Length; i++) x[i] *= gain;
    }
}
