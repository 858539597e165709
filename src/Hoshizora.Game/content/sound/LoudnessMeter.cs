namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// Measures how loud a clip sounds, in LUFS: weighted the way the ear weighs (a lift of the presence
/// band, the deepest bass left out), averaged over short blocks, with silent blocks and those far
/// under the rest left out. Tunes and effects are levelled by it, so a bright bell and a dull thump
/// of the same figure sound equally loud.
/// </summary>
public sealed class LoudnessMeter
{
    /// <summary>Blocks for a tune: long enough to hold a beat.</summary>
    public const double TuneBlockSeconds = 0.4;
    /// <summary>Blocks for an effect: short enough that a click is judged by the click.</summary>
    public const double EffectBlockSeconds = 0.1;

    // Blocks overlap by three quarters, so each is four quarter-blocks: the weighted signal is
    // summed a quarter at a time as it is made, never stored (a tune is megabytes long, and is
    // measured a piece at a time).
    readonly int _quarter, _block, _measured;
    readonly double[] _quarters;
    Stage _shelf = Stage.PresenceShelf(), _bass = Stage.BassCut();
    int _at;

    /// <summary>A meter for a clip of <paramref name="length"/> samples, fed in order by <see cref="Add"/>.</summary>
    public LoudnessMeter(int length, double blockSeconds)
    {
        int block = Math.Max(4, Math.Min(Mixer.ToSamples(blockSeconds), length));
        _quarter = block / 4;
        _block = _quarter * 4;
        _quarters = new double[length / _quarter];
        _measured = _quarters.Length * _quarter;
    }

    public static double Measure(ReadOnlySpan<float> x, double blockSeconds)
    {
        var meter = new LoudnessMeter(x.Length, blockSeconds);
        meter.Add(x);
        return meter.Result();
    }

    /// <summary>The clip's next samples.</summary>
    public void Add(ReadOnlySpan<float> x)
    {
        int n = Math.Min(x.Length, _measured - _at);
        for (int i = 0; i < n; i++, _at++)
        {
            double y = _bass.Run(_shelf.Run(x[i]));
            _quarters[_at / _quarter] += y * y;
        }
    }

    /// <summary>The loudness in LUFS of what was added; minus infinity for silence.</summary>
    public double Result()
    {
        var quarters = _quarters;
        int count = Math.Max(0, quarters.Length - 3);
        var power = new double[count];
        for (int b = 0; b < count; b++) power[b] = (quarters[b] + quarters[b + 1] + quarters[b + 2] + quarters[b + 3]) / _block;
        double gate = FromLufs(-70);
        double heard = MeanAbove(power, gate);
        if (heard <= 0) return double.NegativeInfinity;
        return ToLufs(MeanAbove(power, Math.Max(gate, heard * 0.1)));
    }

    static double MeanAbove(double[] power, double floor)
    {
        double sum = 0;
        int n = 0;
        foreach (double p in power)
            if (p > floor) { sum += p; n++; }
        return n == 0 ? 0 : sum / n;
    }

    static double ToLufs(double power) => -0.691 + 10 * Math.Log10(power);
    static double FromLufs(double lufs) => Math.Pow(10, (lufs + 0.691) / 10);

    struct Stage
    {
        double _b0, _b1, _b2, _a1, _a2, _s1, _s2;

        public static Stage PresenceShelf()
        {
            double k = Math.Tan(Math.PI * 1681.974450955533 / Mixer.SampleRate), q = 0.7071752369554196;
            double high = Math.Pow(10, 3.999843853973347 / 20), mid = Math.Pow(high, 0.4996667741545416);
            double n = 1 + k / q + k * k;
            return new Stage
            {
                _b0 = (high + mid * k / q + k * k) / n, _b1 = 2 * (k * k - high) / n, _b2 = (high - mid * k / q + k * k) / n,
                _a1 = 2 * (k * k - 1) / n, _a2 = (1 - k / q + k * k) / n,
            };
        }

        public static Stage BassCut()
        {
            double k = Math.Tan(Math.PI * 38.13547087602444 / Mixer.SampleRate), q = 0.5003270373238773;
            double n = 1 + k / q + k * k;
            return new Stage { _b0 = 1, _b1 = -2, _b2 = 1, _a1 = 2 * (k * k - 1) / n, _a2 = (1 - k / q + k * k) / n };
        }

        public double Run(double x)
        {
            double y = _b0 * x + _s1;
            _s1 = _b1 * x - _a1 * y + _s2;
            _s2 = _b2 * x - _a2 * y;
            return y;
        }
    }
}
