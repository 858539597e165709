using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

using Hoshizora.Platform.Audio;

namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// A mix bus: sounds are added into it sample by sample. A looping bus wraps whatever runs past its
/// end into its start, so the tails of the last notes of a tune ring on into its first bar; a
/// one-shot bus drops it. A whole tune's bus (<see cref="ForTune"/>, for measuring: the game makes its
/// tunes a piece at a time) is megabytes long and lives only while the tune is made: it is held
/// outside the managed heap and handed back to the system when disposed, instead of lying about as
/// garbage until a full collection.
/// </summary>
public sealed unsafe class Mixer : IToneSink, IDisposable
{
    public const int SampleRate = AudioClip.DefaultSampleRate;

    readonly float[]? _samples;
    float* _unmanaged;
    readonly int _length;

    public Mixer(int length, bool wraps)
    {
        if (length <= 0) throw new ArgumentOutOfRangeException(nameof(length), "a mix needs at least one sample");
        _samples = new float[length];
        _length = length;
        Wraps = wraps;
    }

    Mixer(float* unmanaged, int length, bool wraps)
    {
        _unmanaged = unmanaged;
        _length = length;
        Wraps = wraps;
    }

    public static Mixer OneShot(double seconds) => new(ToSamples(seconds), wraps: false);

    /// <summary>A bus held outside the managed heap until disposed.</summary>
    public static Mixer ForTune(int length, bool wraps)
    {
        if (length <= 0) throw new ArgumentOutOfRangeException(nameof(length), "a mix needs at least one sample");
        return new Mixer((float*)NativeMemory.AllocZeroed((nuint)length, sizeof(float)), length, wraps);
    }

    /// <summary>The samples of a bus on the managed heap, the finished clip of an effect.</summary>
    public float[] Samples => _samples ?? throw new InvalidOperationException("a tune's bus has no managed samples; read Span");

    /// <summary>The samples, wherever they are held.</summary>
    public Span<float> Span
    {
        get
        {
            if (_samples != null) return _samples;
            ObjectDisposedException.ThrowIf(_unmanaged == null, this);
            return new Span<float>(_unmanaged, _length);
        }
    }

    public int Length => _length;
    public bool Wraps { get; }

    public void Dispose()
    {
        if (_unmanaged == null) return;
        NativeMemory.Free(_unmanaged);
        _unmanaged = null;
    }

    public static int ToSamples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Sounds a note into the bus at once.</summary>
    public void Add(int start, Instrument ins, PitchSweep pitch, double gate, float velocity, int seed, ReadOnlySpan<double> chord)
    {
        if (ToneStart.On(this, start, ins, pitch, gate, velocity, seed, chord) is { } tone) new Tone(tone, _length, Wraps).PlayInto(this);
    }

    /// <summary>
    /// The samples from <paramref name="start"/> on, at most <paramref name="count"/> and never past
    /// the end (wrapped first on a looping bus), to be added into directly; empty when nothing fits.
    /// </summary>
    public Span<float> Window(int start, int count)
    {
        int length = _length;
        if (Wraps) { start %= length; if (start < 0) start += length; }
        else if (start < 0 || start >= length) return Span<float>.Empty;
        return Span.Slice(start, Math.Min(count, length - start));
    }

    /// <summary>Adds a block of samples from <paramref name="start"/>, wrapping or dropping what runs past the end.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(int start, ReadOnlySpan<float> block)
    {
        int length = _length;
        var samples = Span;
        if (Wraps) { start %= length; if (start < 0) start += length; }
        while (block.Length > 0)
        {
            if (start < 0) { int skip = Math.Min(-start, block.Length); block = block[skip..]; start += skip; continue; }
            if (start >= length) { if (!Wraps) return; start -= length; }
            int n = Math.Min(block.Length, length - start);
            var target = samples.Slice(start, n);
            for (int i = 0; i < n; i++) target[i] += block[i];
            block = block[n..];
            start += n;
        }
    }
}
