using System.Runtime.CompilerServices;

namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// A feedback echo with darkening repeats: the starry space of the quiet tunes. On a looping bus the
/// repeats run round the loop (two laps, so the echoes of the last bar land in the first).
/// </summary>
public sealed record Echo(double DelaySeconds, float Feedback, float Mix, float DampHz = 3500f)
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Apply(Mixer bus)
    {
        var x = bus.Span;
        int length = x.Length;
        int delay = Math.Clamp(Mixer.ToSamples(DelaySeconds), 1, length);
        // Each repeat reads the dry signal and the repeats one delay back, so two delay lines hold
        // all that is needed instead of a second tune-long buffer; the dry line keeps the samples
        // from before the repeats are added in place.
        var wet = new float[delay];
        var dry = new float[delay];
        var damp = OnePoleFilter.LowPass(DampHz);
        if (bus.Wraps)
        {
            // A first lap round the loop only to learn the repeats of its last delay, which ring into its start.
            for (int n = 0; n < length; n++)
            {
                int m = n - delay, slot = n % delay;
                float source = (m >= 0 ? x[m] : x[m + length]) + Feedback * wet[slot];
                wet[slot] = damp.Process(source);
            }
            // The lap ended at length - 1: the slots hold the repeats of the last delay, indexed by n % delay.
            Rotate(wet, length % delay);
            for (int i = 0; i < delay; i++) dry[i] = x[length - delay + i];
        }
        for (int n = 0; n < length; n++)
        {
            int slot = n % delay;
            float source = n >= delay || bus.Wraps ? dry[slot] + Feedback * wet[slot] : 0;
            dry[slot] = x[n];
            wet[slot] = damp.Process(source);
            x[n] += Mix * wet[slot];
        }
    }

    /// <summary>Puts the value of slot <paramref name="first"/> at 0, so slot i is the i-th of the last delay.</summary>
    static void Rotate(float[] line, int first)
    {
        var copy = (float[])line.Clone();
        for (int i = 0; i < line.Length; i++) line[i] = copy[(first + i) % line.Length];
    }
}
