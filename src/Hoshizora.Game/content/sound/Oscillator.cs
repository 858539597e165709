using System.Runtime.CompilerServices;

namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// One running oscillator. <see cref="Render"/> fills a short block at one frequency, so sweeps and
/// vibrato are just a new frequency each block. Pulse and saw edges are smoothed (PolyBLEP), and
/// triangle corners rounded (PolyBLAMP), to keep high notes and glides from fizzing.
/// </summary>
public struct Oscillator
{
    Waveform _wave;
    double _duty;
    NoiseSource? _noise;
    double _phase;
    float _held;

    public Oscillator(Waveform wave, float duty = 0.5f, int seed = 1, double phase = 0)
    {
        this = default;
        Restart(wave, duty, seed, phase);
    }

    /// <summary>Starts the oscillator again as a new one would, keeping its noise source (reseeded) for a noise that comes again.</summary>
    public void Restart(Waveform wave, float duty = 0.5f, int seed = 1, double phase = 0)
    {
        _wave = wave;
        _duty = wave == Waveform.Square ? 0.5 : Math.Clamp(duty, 0.02, 0.98);
        _phase = phase - Math.Floor(phase);
        _held = 0;
        if (wave != Waveform.Noise) return;
        if (_noise == null) _noise = new NoiseSource(seed);
        else _noise.Reseed(seed);
        _held = _noise.Next();
    }

    /// <summary>
    /// Writes the next samples, in -1..1. <paramref name="phaseShift"/> (in cycles, one a sample)
    /// bends a sine for FM bells; the other shapes ignore it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(Span<float> output, double hz, ReadOnlySpan<float> phaseShift = default)
    {
        // Tones stay below the sample rate, so one subtraction keeps the phase in 0..1; noise may run faster.
        double dt = _wave == Waveform.Noise ? hz * (1.0 / Mixer.SampleRate) : Math.Min(hz * (1.0 / Mixer.SampleRate), 0.49);
        double p = _phase;
        switch (_wave)
        {
            case Waveform.Sine:
                if (phaseShift.IsEmpty)
                    for (int i = 0; i < output.Length; i++) { output[i] = SineTable.Sin(p); p += dt; if (p >= 1) p -= 1; }
                else
                {
                    phaseShift = phaseShift[..output.Length];
                    for (int i = 0; i < output.Length; i++) { output[i] = SineTable.Sin(p + phaseShift[i]); p += dt; if (p >= 1) p -= 1; }
                }
                break;
            case Waveform.Triangle:
            {
                // Each corner turns the slope by 8 a cycle; the rounded-off corner keeps glides from aliasing.
                double corner = 8 * dt;
                for (int i = 0; i < output.Length; i++)
                {
                    double half = p + 0.5;
                    if (half >= 1) half -= 1;
                    output[i] = (float)(4 * Math.Abs(p - 0.5) - 1 - corner * PolyBlamp(p, dt) + corner * PolyBlamp(half, dt));
                    p += dt;
                    if (p >= 1) p -= 1;
                }
                break;
            }
            case Waveform.Saw:
                for (int i = 0; i < output.Length; i++) { output[i] = (float)(2 * p - 1 - PolyBlep(p, dt)); p += dt; if (p >= 1) p -= 1; }
                break;
            case Waveform.Noise:
                for (int i = 0; i < output.Length; i++)
                {
                    p += dt;
                    if (p >= 1) { p -= Math.Floor(p); _held = _noise!.Next(); }
                    output[i] = _held;
                }
                break;
            default:
            {
                double duty = _duty, offset = 2 * duty - 1; // the mean of the pulse, taken away so thin pulses carry no DC
                for (int i = 0; i < output.Length; i++)
                {
                    double fall = p - duty;
                    if (fall < 0) fall += 1;
                    output[i] = (float)((p < duty ? 1.0 : -1.0) + PolyBlep(p, dt) - PolyBlep(fall, dt) - offset);
                    p += dt;
                    if (p >= 1) p -= 1;
                }
                break;
            }
        }
        _phase = p;
    }

    /// <summary>The integral of <see cref="PolyBlep"/>: the correction for a corner rather than a step.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static double PolyBlamp(double t, double dt)
    {
        if (t < dt) { t = 1 - t / dt; return t * t * t / 6; }
        if (t > 1 - dt) { t = (t - 1) / dt + 1; return t * t * t / 6; }
        return 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static double PolyBlep(double t, double dt)
    {
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }
}
