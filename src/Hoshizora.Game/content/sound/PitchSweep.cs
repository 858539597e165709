namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// A frequency that glides from one pitch to another over a time on an exponential path (even steps
/// in musical pitch), then stays.
/// </summary>
public readonly struct PitchSweep
{
    readonly double _from, _to, _perSample;
    readonly int _length;

    public PitchSweep(double fromHz, double toHz, double seconds)
    {
        _from = fromHz;
        _to = toHz;
        _length = Mixer.ToSamples(Math.Max(seconds, 0));
        _perSample = _length > 0 ? Math.Log(toHz / fromHz) / _length : 0;
    }

    public static PitchSweep Steady(double hz) => new(hz, hz, 0);

    /// <summary>The frequency <paramref name="sample"/> samples after the start.</summary>
    public double At(int sample) => sample >= _length ? _to : _from * Math.Exp(_perSample * sample);
}
