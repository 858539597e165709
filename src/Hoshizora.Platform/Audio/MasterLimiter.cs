using System.Runtime.CompilerServices;

namespace Hoshizora.Platform.Audio;

/// <summary>
/// The last stage of the mix. A look-ahead limiter: the sound is held back 1.5 ms while the gain
/// is brought down smoothly before a peak arrives and let back up over 80 ms after, so a pile-up
/// of voices gets quieter instead of distorted. Behind it a continuous, monotonic soft clip
/// (<see cref="Transfer"/>) catches what is left: below its knee a sample passes untouched, above it
/// the curve bends (its slope falls from 1 towards 0) and only approaches full scale, so no output
/// step is larger than the step that caused it and nothing ever clips.
/// </summary>
public sealed class MasterLimiter
{
    /// <summary>The level the look-ahead stage holds peaks to.</summary>
    public const float Threshold = 0.85f;
    /// <summary>Where the soft clip starts to bend.</summary>
    public const float Knee = 0.9f;
    /// <summary>What the output approaches and never reaches.</summary>
    public const float Ceiling = 0.999f;
    public const float LookAheadSeconds = 0.0015f;

    const float t_room = Ceiling - Knee;
    const float t_releaseSeconds = 0.08f;

    readonly float[] _delay;
    readonly float _attack, _release;
    int _at;
    float _gain = 1f;
    float _peak;     // the loudest sample in the look-ahead
    int _peakAge;    // how many samples ago it came in

    public MasterLimiter(int sampleRate)
    {
        int lookAhead = LookAheadSamples(sampleRate);
        _delay = new float[lookAhead + 1];
        // The gain comes down within the look-ahead (to e^-4 of the way), and back up slowly.
        _attack = 1f - MathF.Exp(-4f / lookAhead);
        _release = 1f - MathF.Exp(-1f / (t_releaseSeconds * sampleRate));
    }

    /// <summary>How many samples the sound is held back.</summary>
    public static int LookAheadSamples(int sampleRate) => Math.Max(1, (int)MathF.Round(LookAheadSeconds * sampleRate));

    /// <summary>The gain the limiter applies just now (1 when nothing is being held down).</summary>
    public float Gain => _gain;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Transfer(float x)
    {
        float a = MathF.Abs(x);
        if (a <= Knee) return x;
        if (float.IsNaN(a)) return 0;
        float y = Knee + t_room * MathF.Tanh((a - Knee) / t_room);
        return x < 0 ? -y : y;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Span<float> samples)
    {
        var delay = _delay;
        int at = _at;
        float gain = _gain;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            if (float.IsNaN(x)) x = 0;
            delay[at] = x;
            if (++at == delay.Length) at = 0;
            // The sample leaving now entered a look-ahead ago; the loudest since then sets the gain.
            // The loudest is kept as samples come in and looked for again only when it leaves the window.
            float a = Math.Abs(x);
            if (a >= _peak) { _peak = a; _peakAge = 0; }
            else if (++_peakAge >= delay.Length) Rescan(delay, at);
            float peak = _peak;
            float target = peak > Threshold ? Threshold / peak : 1f;
            gain += (target - gain) * (target < gain ? _attack : _release);
            samples[i] = Transfer(delay[at] * gain);
        }
        _at = at;
        _gain = gain;
    }

    void Rescan(float[] delay, int oldest)
    {
        _peak = 0;
        for (int k = 0; k < delay.Length; k++)
        {
            // Walk from the oldest sample to the newest, so the age of the loudest is known.
            float a = Math.Abs(delay[(oldest + k) % delay.Length]);
            if (a >= _peak) { _peak = a; _peakAge = delay.Length - 1 - k; }
        }
    }
}
