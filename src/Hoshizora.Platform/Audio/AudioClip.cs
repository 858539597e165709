namespace Hoshizora.Platform.Audio;

/// <summary>
/// Mono PCM sound, float samples in -1..1. The samples are synthesised by the supplied function the
/// first time they are needed and then reused; <see cref="PrepareInBackground"/> makes them early
/// on a worker, and <see cref="Release"/> lets a long tune go while it is not playing.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    readonly Func<float[]> _make;
    readonly object _gate = new();      // held while the samples are made
    readonly object _startGate = new(); // held only to start the worker, so asking never waits for the making
    float[]? _samples;
    Task? _making;

    public AudioClip(string name, Func<float[]> make, int sampleRate = DefaultSampleRate)
    {
        Name = name;
        SampleRate = sampleRate;
        _make = make;
    }

    public string Name { get; }
    public int SampleRate { get; }

    public float[] Samples
    {
        get
        {
            var s = Volatile.Read(ref _samples);
            if (s != null) return s;
            lock (_gate)
            {
                if (_samples == null) Volatile.Write(ref _samples, _make());
                return _samples!;
            }
        }
    }

    public bool IsReady => Volatile.Read(ref _samples) != null;
    public float LengthSeconds => Samples.Length / (float)SampleRate;

    public void Prepare() => _ = Samples;

    /// <summary>
    /// Starts making the samples on a worker unless they exist or are being made. It never waits,
    /// so the audio thread may ask for a tune that is still being made.
    /// </summary>
    public void PrepareInBackground()
    {
        if (IsReady) return;
        lock (_startGate)
        {
            if (IsReady || (_making != null && !_making.IsCompleted)) return;
            _making = Task.Run(Prepare);
        }
    }

    /// <summary>Drops the samples; they are made again when next needed. A clip being made just now is kept.</summary>
    public void Release()
    {
        if (!Monitor.TryEnter(_gate)) return;
        try { Volatile.Write(ref _samples, null); }
        finally { Monitor.Exit(_gate); }
    }

    public override string ToString() => Name;
}
