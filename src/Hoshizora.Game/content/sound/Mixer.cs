using System.Runtime.CompilerServices;

using Hoshizora.Platform.Audio;

namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// A mix bus: sounds are added into it sample by sample. A looping bus wraps whatever runs past its
/// end into its start, so the tails of the last notes of a tune ring on into its first bar; a
/// one-shot bus drops it.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = AudioClip.DefaultSampleRate;

    readonly float[] _samples;

    public Mixer(int length, bool wraps)
    {
        if (length <= 0) throw new ArgumentOutOfRangeException(nameof(length), "a mix needs at least one sample");
        _samples = new float[length];
        Wraps = wraps;
    }

    public static Mixer OneShot(double seconds) => new(ToSamples(seconds), wraps: false);

    public float[] Samples => _samples;
    public int Length => _samples.Length;
    public bool Wraps { get; }

    public static int ToSamples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>How many of <paramref name="count"/> samples from <paramref name="start"/> can land in the bus.</summary>
    public int Reach(int start, int count) => Wraps ? count : Math.Clamp(_samples.Length - start, 0, count);

    /// <summary>
    /// The samples from <paramref name="start"/> on, at most <paramref name="count"/> and never past
    /// the end (wrapped first on a looping bus), to be added into directly; empty when nothing fits.
    /// </summary>
    public Span<float> Window(int start, int count)
    {
        int length = _samples.Length;
        if (Wraps) { start %= length; if (start < 0) start += length; }
        else if (start < 0 || start >= length) return Span<float>.Empty;
        return _samples.AsSpan(start, Math.Min(count, length - start));
    }

    /// <summary>Adds a block of samples from <paramref name="start"/>, wrapping or dropping what runs past the end.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(int start, ReadOnlySpan<float> block)
    {
        int length = _samples.Length;
        if (Wraps) { start %= length; if (start < 0) start += length; }
        while (block.Length > 0)
        {
            if (start < 0) { int skip = Math.Min(-start, block.Length); block = block[skip..]; start += skip; continue; }
            if (start >= length) { if (!Wraps) return; start -= length; }
            int n = Math.Min(block.Length, length - start);
            var target = _samples.AsSpan(start, n);
            for (int i = 0; i < n; i++) target[i] += block[i];
            block = block[n..];
            start += n;
        }
    }
}
