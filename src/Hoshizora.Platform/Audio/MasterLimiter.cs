using System.Runtime.CompilerServices;

namespace Hoshizora.Platform.Audio;

/// <summary>
/// The last stage of the mix: a continuous, monotonic soft clip. Below the knee a sample passes
/// untouched; above it the curve bends smoothly (its slope falls from 1 towards 0) and only
/// approaches full scale. Because the slope never exceeds 1, no output step is larger than the
/// input step that caused it, so a pile-up of voices is rounded off instead of crackling, and it has
/// no memory, so it cannot pump.
/// </summary>
public static class MasterLimiter
{
    /// <summary>Where the curve starts to bend.</summary>
    public const float Knee = 0.8f;
    /// <summary>What the output approaches and never reaches.</summary>
    public const float Ceiling = 0.999f;

    const float t_room = Ceiling - Knee;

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
    public static void Apply(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            if (x > Knee || x < -Knee || float.IsNaN(x)) samples[i] = Transfer(x);
        }
    }
}
