namespace Hoshizora.Game.Content.Sound;

/// <summary>The last step of every clip: no DC offset, a chosen loudness, peaks limited under 0.9.</summary>
public static class Mastering
{
    public const float Ceiling = 0.9f;
    const double t_fadeInSeconds = 0.001, t_fadeOutSeconds = 0.006;

    /// <summary>A looping tune: taking away the mean removes DC without a filter's start-up, so the loop stays exact.</summary>
    public static float[] Loop(Mixer bus, float targetRms)
    {
        var x = bus.Samples;
        double sum = 0;
        foreach (float s in x) sum += s;
        float mean = (float)(sum / x.Length);
        for (int i = 0; i < x.Length; i++) x[i] -= mean;
        Scale(x, targetRms / Math.Max(Rms(x), 1e-6f));
        SoftLimiter.Apply(x, Ceiling);
        return x;
    }

    /// <summary>
    /// A sound played once: DC taken out by a gentle high-pass, the last <paramref name="fadeSeconds"/>
    /// faded, the ends made click-free, and its loudest sample scaled to <paramref name="level"/>
    /// (effects are balanced by their peaks) or, with <paramref name="levelIsPeak"/> false, its RMS.
    /// </summary>
    public static float[] OneShot(Mixer bus, float level, bool levelIsPeak = true, double fadeSeconds = 0)
    {
        var x = bus.Samples;
        var dcBlock = OnePoleFilter.HighPass(12);
        for (int i = 0; i < x.Length; i++) x[i] = dcBlock.Process(x[i]);
        Fade(x, Math.Max(fadeSeconds, t_fadeOutSeconds));
        int fadeIn = Math.Min(Mixer.ToSamples(t_fadeInSeconds), x.Length);
        for (int i = 0; i < fadeIn; i++) x[i] *= i / (float)fadeIn;
        float measured = levelIsPeak ? Peak(x) : Rms(x);
        Scale(x, level / Math.Max(measured, 1e-6f));
        SoftLimiter.Apply(x, Ceiling);
        return x;
    }

    static void Fade(float[] x, double seconds)
    {
        int n = Math.Min(Mixer.ToSamples(seconds), x.Length);
        for (int i = 0; i < n; i++)
        {
            float k = i / (float)n; // 0 at the last sample
            x[x.Length - 1 - i] *= k * k;
        }
    }

    static void Scale(float[] x, float gain)
    {
        for (int i = 0; i < x.Length; i++) x[i] *= gain;
    }

    static float Peak(float[] x)
    {
        float loudest = 0;
        foreach (float s in x) loudest = Math.Max(loudest, MathF.Abs(s));
        return loudest;
    }

    static float Rms(float[] x)
    {
        double sum = 0;
        foreach (float s in x) sum += s * s;
        return (float)Math.Sqrt(sum / x.Length);
    }
}
