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
        var x = bus.Samples;
        int length = x.Length;
        int delay = Math.Clamp(Mixer.ToSamples(DelaySeconds), 1, length);
        var wet = new float[length];
        var damp = OnePoleFilter.LowPass(DampHz);
        int laps = bus.Wraps ? 2 : 1;
        for (int lap = 0; lap < laps; lap++)
        {
            for (int n = 0; n < length; n++)
            {
                int m = n - delay;
                float source;
                if (m >= 0) source = x[m] + Feedback * wet[m];
                else if (bus.Wraps) { m += length; source = x[m] + Feedback * wet[m]; }
                else source = 0;
                wet[n] = damp.Process(source);
            }
        }
        for (int n = 0; n < length; n++) x[n] += Mix * wet[n];
    }
}
