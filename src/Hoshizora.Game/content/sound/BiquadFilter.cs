using System.Runtime.CompilerServices;

namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// A two-pole filter (the familiar "cookbook" low-pass, high-pass and band-pass, 12 dB an octave).
/// <see cref="Retune"/> moves the cutoff while running, for sweeps; keep its state between samples.
/// </summary>
public struct BiquadFilter
{
    readonly FilterShape _shape;
    readonly double _q;
    double _b0, _b1, _b2, _a1, _a2;
    double _z1, _z2;

    public BiquadFilter(FilterShape shape, double hz, double q = 0.7071)
    {
        _shape = shape;
        _q = Math.Max(q, 0.05);
        _b0 = 1; _b1 = _b2 = _a1 = _a2 = 0;
        _z1 = _z2 = 0;
        Retune(hz);
    }

    public static BiquadFilter LowPass(double hz, double q = 0.7071) => new(FilterShape.LowPass, hz, q);
    public static BiquadFilter HighPass(double hz, double q = 0.7071) => new(FilterShape.HighPass, hz, q);
    public static BiquadFilter BandPass(double hz, double q = 1) => new(FilterShape.BandPass, hz, q);

    public void Retune(double hz)
    {
        if (_shape == FilterShape.None) return;
        double w = Math.Tau * Math.Clamp(hz, 10, Mixer.SampleRate * 0.45) / Mixer.SampleRate;
        double cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * _q);
        double a0 = 1 + alpha;
        double b0, b1, b2;
        switch (_shape)
        {
            case FilterShape.LowPass: b1 = 1 - cos; b0 = b2 = b1 / 2; break;
            case FilterShape.HighPass: b1 = -(1 + cos); b0 = b2 = (1 + cos) / 2; break;
            default: b0 = alpha; b1 = 0; b2 = -alpha; break; // band-pass, 0 dB at the centre
        }
        _b0 = b0 / a0; _b1 = b1 / a0; _b2 = b2 / a0;
        _a1 = -2 * cos / a0; _a2 = (1 - alpha) / a0;
    }

    /// <summary>Filters a block in place; the state stays in registers for the whole block.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Span<float> block)
    {
        if (_shape == FilterShape.None) return;
        double b0 = _b0, b1 = _b1, b2 = _b2, a1 = _a1, a2 = _a2, z1 = _z1, z2 = _z2;
        for (int i = 0; i < block.Length; i++)
        {
            double x = block[i];
            double y = b0 * x + z1;
            z1 = b1 * x - a1 * y + z2;
            z2 = b2 * x - a2 * y;
            block[i] = (float)y;
        }
        _z1 = z1;
        _z2 = z2;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x)
    {
        if (_shape == FilterShape.None) return x;
        // Transposed direct form II: two state values, well behaved when the cutoff moves.
        double y = _b0 * x + _z1;
        _z1 = _b1 * x - _a1 * y + _z2;
        _z2 = _b2 * x - _a2 * y;
        return (float)y;
    }
}
