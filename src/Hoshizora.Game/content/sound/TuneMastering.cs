namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// A tune's mastering (see <see cref="Mastering"/>) done a piece at a time, in the order of its
/// samples. The figures it needs from the whole tune are gathered in passes over the pieces before
/// it is heard: the mean (a looping tune's DC is taken away as its mean, which keeps the loop exact),
/// then the loudness of the tune with its DC out (<see cref="Shape"/>), which sets the level.
/// </summary>
public sealed class TuneMastering
{
    readonly bool _loops;
    readonly int _length, _fade;
    double _sum;
    OnePoleFilter _dcBlock;
    int _at;

    public TuneMastering(bool loops, int length, double fadeSeconds, TuneLevel? level = null)
    {
        _loops = loops;
        _length = length;
        _fade = loops ? 0 : Math.Min(Mixer.ToSamples(Math.Max(fadeSeconds, Mastering.FadeOutSeconds)), length);
        Level = level ?? TuneLevel.Unmeasured;
        StartLap();
    }

    /// <summary>The same figures, for another playing, at the start of the tune.</summary>
    public TuneMastering Copy()
    {
        var copy = (TuneMastering)MemberwiseClone();
        copy.StartLap();
        return copy;
    }

    public TuneLevel Level { get; private set; }

    /// <summary>The next samples of the pass that finds the mean.</summary>
    public void AddToMean(ReadOnlySpan<float> x)
    {
        double sum = _sum;
        foreach (float s in x) sum += s;
        _sum = sum;
    }

    public void EndMean() => Level = Level with { Mean = (float)(_sum / _length) };

    /// <summary>Starts the tune over: a played-once tune's DC filter and fade begin again.</summary>
    public void StartLap()
    {
        _dcBlock = OnePoleFilter.HighPass(12);
        _at = 0;
    }

    /// <summary>Takes the DC out of the next samples and fades the end of a tune played once.</summary>
    public void Shape(Span<float> x)
    {
        if (_loops)
        {
            float mean = Level.Mean;
            for (int i = 0; i < x.Length; i++) x[i] -= mean;
        }
        else
        {
            for (int i = 0; i < x.Length; i++) x[i] = _dcBlock.Process(x[i]);
            Mastering.FadeEnd(x, _at, _length, _fade);
        }
        _at += x.Length;
    }

    /// <summary>Sets the gain that brings a measured loudness to <paramref name="loudness"/> (none for silence).</summary>
    public void LevelFrom(double measured, double loudness)
    {
        if (double.IsFinite(measured)) Level = Level with { Gain = (float)Math.Pow(10, (loudness - measured) / 20) };
    }

    /// <summary>Brings shaped samples to the level and rounds off their peaks.</summary>
    public void Finish(Span<float> x)
    {
        float gain = Level.Gain;
        for (int i = 0; i < x.Length; i++) x[i] *= gain;
        SoftLimiter.Apply(x, Mastering.Ceiling);
    }
}
