/*
 * Measures how the energy of a sound is spread over frequency. Power cuts the samples into frames
 * and runs Fft on each, and EnergyAboveDb turns the summed spectrum into a share in decibels.
 * SmallSpeaker works on the samples themselves and returns a filtered copy.
 */
namespace Hoshizora.Tests.Content;

/// <summary>Spectrum helpers for the sound tests: a plain radix-2 FFT, band energies, a small-speaker filter.</summary>
static class FrequencyPower
{
    public const int FrameSize = 2048;

    /// <summary>Power per FFT bin, summed over Hann-windowed frames that overlap by half.</summary>
    public static double[] Power(ReadOnlySpan<float> x, int frameSize = FrameSize)
    {
        var power = new double[frameSize / 2];
        var re = new double[frameSize];
        var im = new double[frameSize];
        // Math.Max gives short or empty input one frame, filled up with zeros. With 3072 samples
        // and frames of 2048 the starts are 0 and 1024.
        for (int start = 0; start < Math.Max(1, x.Length - frameSize / 2); start += frameSize / 2)
        {
            for (int i = 0; i < frameSize; i++)
            {
                int at = start + i;
                double window = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / frameSize);
                re[i] = at < x.Length ? x[at] * window : 0;
                im[i] = 0;
            }
            Fft(re, im);
            for (int k = 0; k < power.Length; k++) power[k] += re[k] * re[k] + im[k] * im[k];
        }
        return power;
    }

    /// <summary>The share of the energy at or above <paramref name="hz"/>, in dB.</summary>
    public static double EnergyAboveDb(ReadOnlySpan<float> x, double hz, int sampleRate = 44100)
    {
        var p = Power(x);
        double above = 0, total = 0;
        // Bin 0, the constant offset, is left out of both sums. At 44100 Hz bins lie about 21.5 Hz
        // apart, so a limit of 1000 Hz begins at bin 47.
        for (int k = 1; k < p.Length; k++)
        {
            total += p[k];
            if (k * (double)sampleRate / FrameSize >= hz) above += p[k];
        }
        // The floors keep the logarithm finite; silence comes out as 0 dB.
        return 10 * Math.Log10(Math.Max(above, 1e-30) / Math.Max(total, 1e-30));
    }

    /// <summary>What a laptop or phone speaker leaves: everything under 300 Hz taken away, 24 dB an octave.</summary>
    public static float[] SmallSpeaker(ReadOnlySpan<float> x, int sampleRate = 44100)
    {
        var a = Loudness.Biquad.HighPass(300, sampleRate, 0.5411961);
        var b = Loudness.Biquad.HighPass(300, sampleRate, 1.3065630);
        var y = new float[x.Length];
        // Both filters carry state from sample to sample, so the samples must pass in order.
        for (int i = 0; i < x.Length; i++) y[i] = (float)b.Next(a.Next(x[i]));
        return y;
    }

    /// <summary>
    /// Works in place and needs a power-of-two length, on which the reordering and the doubling of
    /// len rely.
    /// </summary>
    public static void Fft(double[] re, double[] im)
    {
        int n = re.Length;
        // j runs through the indexes with their bits reversed. Swapping only when i < j keeps a
        // pair from being swapped back; for n = 8, 1 trades with 4 and 3 with 6.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) { (re[i], re[j]) = (re[j], re[i]); (im[i], im[j]) = (im[j], im[i]); }
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            double angle = -2 * Math.PI / len;
            for (int i = 0; i < n; i += len)
                for (int j = 0; j < len / 2; j++)
                {
                    double cr = Math.Cos(angle * j), ci = Math.Sin(angle * j);
                    int a = i + j, b = a + len / 2;
                    double vr = re[b] * cr - im[b] * ci, vi = re[b] * ci + im[b] * cr;
                    re[b] = re[a] - vr; im[b] = im[a] - vi;
                    re[a] += vr; im[a] += vi;
                }
        }
    }
}
