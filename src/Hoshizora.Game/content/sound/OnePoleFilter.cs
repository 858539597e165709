/*
 * Keeps one running low-passed value and derives the high-pass as input minus it, so each signal
 * needs its own instance, fed in order.
 */
using System.Runtime.CompilerServices;

namespace Hoshizora.Game.Content.Sound;

/// <summary>The gentlest filter: 6 dB an octave. Used to darken echoes and to take away DC offset.</summary>
public struct OnePoleFilter
{
    readonly bool _highPass;
    float _a;
    float _low;

    OnePoleFilter(bool highPass, double hz)
    {
        _highPass = highPass;
        _a = 0;
        _low = 0;
        SetCutoff(hz);
    }

    public static OnePoleFilter LowPass(double hz) => new(false, hz);
    public static OnePoleFilter HighPass(double hz) => new(true, hz);

    /// <summary>
    /// The clamp keeps `_a` between 0 and about 0.954; `_low` is untouched, so the cutoff can move
    /// mid-signal.
    /// </summary>
    public void SetCutoff(double hz) =>
        _a = (float)(1 - Math.Exp(-Math.Tau * Math.Clamp(hz, 1, Mixer.SampleRate * 0.49) / Mixer.SampleRate));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x)
    {
        // Under a steady input `_low` closes in on `x`, so the high-pass output decays to zero.
        _low += _a * (x - _low);
        return _highPass ? x - _low : _low;
    }
}
