namespace Hoshizora.Platform.Audio;

/// <summary>
/// Mono PCM sound, float samples in -1..1. The samples are synthesised by the supplied function the
/// first time they are needed and then reused; <see cref="Prepare"/> lets a loader make them early
/// on a background thread.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    readonly Func<float[]> _make;
    readonly Lazy<float[]> _samples;

    public AudioClip(string name, Func<float[]> make, int sampleRate = DefaultSampleRate)
    {
        Name = name;
        SampleRate = sampleRate;
        _make = make;
        _samples = new Lazy<float[]>(_make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }
    public int SampleRate { get; }
    public float[] Samples => _samples.Value;
    public bool IsReady => _samples.IsValueCreated;
    public float LengthSeconds => Samples.Length / (float)SampleRate;

    public void Prepare() => _ = _samples.Value;

    public override string ToString() => Name;
}
