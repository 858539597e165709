using System.Runtime.CompilerServices;

namespace Hoshizora.Platform.Audio;

/// <summary>
/// A clip's samples as the mixer reads them: floats, 16-bit values for a clip kept compact (half the
/// memory; far finer than the ear can tell at music's level), or one playing of a clip made while it
/// plays. A reader asks for the samples it is about to read with <see cref="Ready"/> and tells where
/// it got to with <see cref="ReadTo"/>; only a playing needs either.
/// </summary>
internal readonly struct ClipData
{
    const float t_scale = 1f / 32767f;

    readonly float[]? _full;
    readonly short[]? _compact;
    readonly StreamedSamples? _stream;

    public ClipData(float[] full) { _full = full; _compact = null; _stream = null; }
    public ClipData(short[] compact) { _full = null; _compact = compact; _stream = null; }
    public ClipData(StreamedSamples stream) { _full = null; _compact = null; _stream = stream; }

    public bool IsEmpty => _full == null && _compact == null && _stream == null;
    public int Length => _full?.Length ?? _compact?.Length ?? _stream?.Length ?? 0;

    public float this[int i]
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => _full != null ? _full[i] : _compact != null ? _compact[i] * t_scale : _stream![i];
    }

    /// <summary>How many of <paramref name="count"/> output samples a reader at <paramref name="position"/> may mix now.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Ready(double position, double step, int count) => _stream?.Ready(position, step, count) ?? count;

    /// <summary>The reader went past the end and on into the start.</summary>
    public void NextLap() => _stream?.NextLap();

    public void ReadTo(double position) => _stream?.ReadTo(position);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float FromPcm16(short s) => s * t_scale;

    public static short[] Compact(ReadOnlySpan<float> x)
    {
        var y = new short[x.Length];
        ToPcm16(x, y);
        return y;
    }

    public static void ToPcm16(ReadOnlySpan<float> x, Span<short> y)
    {
        for (int i = 0; i < x.Length; i++) y[i] = (short)MathF.Round(Math.Clamp(x[i], -1f, 1f) * 32767f);
    }

    public float[] ToFloats()
    {
        if (_full != null) return _full;
        if (_compact == null) throw new InvalidOperationException("a playing is read as it is made, not copied whole");
        var y = new float[_compact.Length];
        for (int i = 0; i < y.Length; i++) y[i] = _compact[i] * t_scale;
        return y;
    }
}
