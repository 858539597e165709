namespace Hoshizora.Tests.Content;

/// <summary>
/// A loudness meter in the broadcast way: K-weighting (a shelf lifting the presence band and a
/// high-pass taking away the lowest bass), mean square over overlapping blocks, blocks under
/// -70 LUFS and then those more than 10 LU under the rest left out. Independent of the game's code.
/// </summary>
static class Loudness
{
    /// <summary>Integrated loudness of a tune: 400 ms blocks, 75 % overlapping.</summary>
    public static double Integrated(ReadOnlySpan<float> x, int sampleRate = 44100) => Gated(x, sampleRate, 0.4);

    /// <summary>
    /// The loudness of the part of an effect that is heard: the same gating on 100 ms blocks, so a
    /// click is judged by its click and not by the silence after it.
    /// </summary>
    public static double Active(ReadOnlySpan<float> x, int sampleRate = 44100) => Gated(x, sampleRate, 0.1);

    public static double Gated(ReadOnlySpan<float> x, int sampleRate, double blockSeconds)
    {
        var w = KWeighted(x, sampleRate);
        int block = Math.Min((int)(blockSeconds * sampleRate), w.Length);
        int hop = Math.Max(1, block / 4);
        var powers = new List<double>();
        for (int start = 0; start + block <= w.Length; start += hop)
        {
            double sum = 0;
            for (int i = start; i < start + block; i++) sum += w[i] * w[i];
            powers.Add(sum / block);
        }
        var loud = powers.Where(p => Lufs(p) > -70).ToList();
        if (loud.Count == 0) return double.NegativeInfinity;
        double relative = Lufs(loud.Average()) - 10;
        var kept = loud.Where(p => Lufs(p) > relative).ToList();
        return Lufs(kept.Average());
    }

    static double Lufs(double meanSquare) => -0.691 + 10 * Math.Log10(Math.Max(meanSquare, 1e-20));

    public static double[] KWeighted(ReadOnlySpan<float> x, int sampleRate)
    {
        // The shelf: about +4 dB above 1.7 kHz.
        double k = Math.Tan(Math.PI * 1681.974450955533 / sampleRate), q = 0.7071752369554196;
        double vh = Math.Pow(10, 3.999843853973347 / 20), vb = Math.Pow(vh, 0.4996667741545416);
        double a0 = 1 + k / q + k * k;
        var shelf = new Biquad((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        // The high-pass at 38 Hz.
        k = Math.Tan(Math.PI * 38.13547087602444 / sampleRate); q = 0.5003270373238773;
        a0 = 1 + k / q + k * k;
        var high = new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        var y = new double[x.Length];
        for (int i = 0; i < x.Length; i++) y[i] = high.Next(shelf.Next(x[i]));
        return y;
    }

    /// <summary>A direct-form biquad, enough for measuring.</summary>
    public sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        double _x1, _x2, _y1, _y2;

        public double Next(double x)
        {
            double y = b0 * x + b1 * _x1 + b2 * _x2 - a1 * _y1 - a2 * _y2;
            _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
            return y;
        }

        /// <summary>A Butterworth high-pass section (RBJ form).</summary>
        public static Biquad HighPass(double hz, int sampleRate, double q = 0.7071067811865476)
        {
            double w = 2 * Math.PI * hz / sampleRate, alpha = Math.Sin(w) / (2 * q), c = Math.Cos(w), a0 = 1 + alpha;
            return new Biquad((1 + c) / 2 / a0, -(1 + c) / a0, (1 + c) / 2 / a0, -2 * c / a0, (1 - alpha) / a0);
        }
    }
}
