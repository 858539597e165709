using System.Runtime.CompilerServices;

namespace Hoshizora.Platform.Audio;

/// <summary>
/// A clip's samples as the mixer reads them: floats, or 16-bit values for a long tune kept compact
/// (half the memory; far finer than the ear can tell at music's level).
/// </summary>
internal readonly struct ClipData
{
    const float t_scale = 1f / 32767f;

    readonly float[]? _full;
    readonly short[]? _compact;

    public ClipData(float[] full) { _full = full; _compact = null; }
    public ClipData(short[] compact) { _full = null; _compact = compact; }

    public bool IsEmpty => _full == null && _compact == null;
    public int Length => _full?.Length ?? _compact?.Length ?? 0;

    public float this[int i]
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => _full != null ? _full[i] : _compact![i] * t_scale;
    }

    public static short[] Compact(ReadOnlySpan<float> x)
    {
        var y = new short[x.Length];
        for (int i = 0; i < x.Length; i++) y[i] = (short)MathF.Round(Math.Clamp(x[i], -1f, 1f) * 32767f);
        return y;
    }

    public float[] ToFloats()
    {
        if (_full != null) return _full;
        var y = new float[_compact!.Length];
        for (int i = 0; i < y.Length; i++) y[i] = _compact[i] * t_scale;
        return y;
    }
}
