using System.Runtime.CompilerServices;

namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// An <see cref="Echo"/> as it runs over a bus, a piece at a time. Each repeat reads the dry signal
/// and the repeats one delay back, so two delay lines hold all that is needed: the dry line keeps
/// the samples from before the repeats are added in place. On a looping bus the repeats of the last
/// delay ring into the start, so the lap that is heard starts from what a first lap left
/// (<see cref="Learn"/> and <see cref="Turn"/>).
/// </summary>
public sealed class EchoLine
{
    readonly float _feedback, _mix, _dampHz;
    readonly bool _wraps;
    readonly float[] _wet, _dry;
    OnePoleFilter _damp;
    int _n; // samples of the lap run so far

    public EchoLine(Echo echo, int length, bool wraps)
    {
        Delay = Math.Clamp(Mixer.ToSamples(echo.DelaySeconds), 1, length);
        _feedback = echo.Feedback;
        _mix = echo.Mix;
        _dampHz = echo.DampHz;
        _wraps = wraps;
        _wet = new float[Delay];
        _dry = new float[Delay];
        _damp = OnePoleFilter.LowPass(_dampHz);
    }

    /// <summary>Samples one repeat lags behind.</summary>
    public int Delay { get; }

    /// <summary>Puts the line in the state <paramref name="other"/> is in (a line of the same echo and bus).</summary>
    public void Restore(EchoLine other)
    {
        other._wet.CopyTo(_wet, 0);
        other._dry.CopyTo(_dry, 0);
        _damp = other._damp;
        _n = other._n;
    }

    /// <summary>Puts the line back as it was made: silent.</summary>
    public void Reset()
    {
        Array.Clear(_wet);
        Array.Clear(_dry);
        _damp = OnePoleFilter.LowPass(_dampHz);
        _n = 0;
    }

    /// <summary>
    /// Starts a first lap of a looping bus, run only to learn the repeats of its last delay;
    /// <paramref name="tail"/> is the dry signal of that last delay, which rings into the start.
    /// </summary>
    public void Learn(ReadOnlySpan<float> tail)
    {
        Array.Clear(_wet);
        tail.CopyTo(_dry);
        _n = 0;
    }

    /// <summary>
    /// Ends the first lap: the lap that is heard starts with the repeats the first left, in the order
    /// it meets them, and the same dry <paramref name="tail"/>.
    /// </summary>
    public void Turn(ReadOnlySpan<float> tail)
    {
        // The lap ended at its length: the slots hold the repeats of the last delay, indexed by n % delay.
        var copy = (float[])_wet.Clone();
        int first = _n % Delay;
        for (int i = 0; i < _wet.Length; i++) _wet[i] = copy[(first + i) % _wet.Length];
        tail.CopyTo(_dry);
        _n = 0;
    }

    /// <summary>Runs the next samples of the lap through the line, adding the repeats to them when <paramref name="add"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Run(Span<float> x, bool add = true)
    {
        var wet = _wet;
        var dry = _dry;
        int delay = Delay, n = _n;
        for (int i = 0; i < x.Length; i++, n++)
        {
            int slot = n % delay;
            float source = n >= delay || _wraps ? dry[slot] + _feedback * wet[slot] : 0;
            dry[slot] = x[i];
            wet[slot] = _damp.Process(source);
            if (add) x[i] += _mix * wet[slot];
        }
        _n = n;
    }
}
