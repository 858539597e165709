namespace Hoshizora.Tests.Content;

/// <summary>
/// A small fingerprint of a clip to tell clips apart: length, loudness, crest, brightness (zero
/// crossings), where in time its energy sits, how often a new note or hit starts, and how its
/// power spreads over six frequency bands.
/// The spectrum comes from the plain FFT of FrequencyPower, independent of the synthesis code.
/// </summary>
sealed record SoundFeatures(double Seconds, double Rms, double Crest, double CrossingsPerSecond, double EnergyCentre, double OnsetsPerSecond, double[] Bands)
{
    const int FrameSize = 1024;
    static readonly double[] t_bandEdges = { 0, 150, 400, 1000, 2500, 6000, 22050 };

    public static SoundFeatures Of(float[] x, int sampleRate = 44100)
    {
        double sum = 0, weighted = 0;
        int crossings = 0;
        for (int i = 0; i < x.Length; i++)
        {
            double e = x[i] * x[i];
            sum += e;
            weighted += e * i;
            if (i > 0 && (x[i - 1] < 0) != (x[i] < 0)) crossings++;
        }
        double rms = Math.Sqrt(sum / x.Length);
        double seconds = x.Length / (double)sampleRate;
        return new SoundFeatures(seconds, rms, SoundClips.Peak(x) / Math.Max(rms, 1e-9), crossings / seconds,
            weighted / Math.Max(sum, 1e-12) / x.Length, Onsets(x, sampleRate) / seconds, BandShares(x, sampleRate));
    }

    /// <summary>Distance in a space where each axis counts about equally: logs for the ratios, shares for the rest.</summary>
    public double DistanceTo(SoundFeatures o)
    {
        double d = 0;
        d += Sq(Math.Log2(Seconds / o.Seconds) * 0.5);
        d += Sq(Math.Log2(Rms / o.Rms));
        d += Sq(Math.Log2(Crest / o.Crest) * 0.5);
        d += Sq(Math.Log2(CrossingsPerSecond / o.CrossingsPerSecond));
        d += Sq((EnergyCentre - o.EnergyCentre) * 2);
        d += Sq(Math.Log2((OnsetsPerSecond + 0.5) / (o.OnsetsPerSecond + 0.5)));
        for (int b = 0; b < Bands.Length; b++) d += Sq((Bands[b] - o.Bands[b]) * 3);
        return Math.Sqrt(d);
    }

    public override string ToString() =>
        $"{Seconds:F2}s rms {Rms:F3} crest {Crest:F1} zc {CrossingsPerSecond:F0}/s centre {EnergyCentre:F2} onsets {OnsetsPerSecond:F1}/s bands [{string.Join(" ", Bands.Select(b => b.ToString("F2")))}]";

    static double Sq(double v) => v * v;

    /// <summary>Counts jumps of the 10 ms loudness by at least half again over the quietest of the previous 30 ms.</summary>
    static int Onsets(float[] x, int sampleRate)
    {
        int frame = sampleRate / 100;
        var level = new double[x.Length / frame];
        for (int f = 0; f < level.Length; f++) level[f] = SoundClips.Rms(x.AsSpan(f * frame, frame));
        double floor = SoundClips.Rms(x) * 0.05;
        int onsets = 0;
        for (int f = 3; f < level.Length; f++)
        {
            double before = Math.Min(level[f - 1], Math.Min(level[f - 2], level[f - 3]));
            if (level[f] > floor && level[f] > 1.5 * before + floor && level[f - 1] <= 1.5 * Math.Min(level[f - 2], level[f - 3]) + floor) onsets++;
        }
        return onsets;
    }

    static double[] BandShares(float[] x, int sampleRate)
    {
        var power = new double[FrameSize / 2];
        var re = new double[FrameSize];
        var im = new double[FrameSize];
        int frames = Math.Max(1, x.Length / FrameSize);
        int stride = Math.Max(1, frames / 400); // a few hundred frames describe even a long tune
        for (int f = 0; f < frames; f += stride)
        {
            for (int i = 0; i < FrameSize; i++)
            {
                int at = f * FrameSize + i;
                double window = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / FrameSize);
                re[i] = at < x.Length ? x[at] * window : 0;
                im[i] = 0;
            }
            FrequencyPower.Fft(re, im);
            for (int k = 0; k < power.Length; k++) power[k] += re[k] * re[k] + im[k] * im[k];
        }
        var bands = new double[t_bandEdges.Length - 1];
        double total = 0;
        for (int k = 1; k < power.Length; k++)
        {
            double hz = k * (double)sampleRate / FrameSize;
            int b = 0;
            while (b < bands.Length - 1 && hz >= t_bandEdges[b + 1]) b++;
            bands[b] += power[k];
            total += power[k];
        }
        for (int b = 0; b < bands.Length; b++) bands[b] /= Math.Max(total, 1e-12);
        return bands;
    }
}
