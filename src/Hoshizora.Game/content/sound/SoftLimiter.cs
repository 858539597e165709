using System.Runtime.CompilerServices;

namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// Keeps every sample under a ceiling with a soft knee: below the knee nothing changes, above it
/// peaks are rounded off (tanh) and can only approach the ceiling. It has no memory, so it cannot
/// pump, and a looping tune stays seamless.
/// </summary>
public static class SoftLimiter
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(Span<float> samples, float ceiling = 0.9f, float knee = 0.7f)
    {
        float start = ceiling * knee, room = ceiling - start;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            float a = MathF.Abs(x);
            if (a <= start) continue;
            float y = start + room * MathF.Tanh((a - start) / room);
            samples[i] = x < 0 ? -y : y;
        }
    }
}
