using System.Runtime.CompilerServices;

namespace Hoshizora.Game.Content.Sound;

/// <summary>A sine by table look-up with linear interpolation: accurate to about 1e-5 and many times cheaper than Math.Sin.</summary>
public static class SineTable
{
    const int t_size = 2048;
    static readonly float[] t_table = Build();

    static float[] Build()
    {
        var t = new float[t_size + 1];
        for (int i = 0; i <= t_size; i++) t[i] = (float)Math.Sin(Math.Tau * i / t_size);
        return t;
    }

    /// <summary>sin(2π · <paramref name="cycles"/>), for any phase in cycles.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sin(double cycles)
    {
        double p = (cycles - Math.Floor(cycles)) * t_size;
        int i = (int)p;
        float f = (float)(p - i);
        float a = t_table[i];
        return a + f * (t_table[i + 1] - a);
    }
}
