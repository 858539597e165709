namespace Hoshizora.Platform.Audio;

/// <summary>
/// Mono PCM sound, float samples in -1..1. The samples are synthesised by the supplied function the
/// first time they are needed and then reused; <see cref="PrepareInBackground"/> makes them early
/// on a worker, and <see cref="Release"/> lets a long tune go while it is not playing. A compact
/// clip keeps its samples as 16-bit values. A streamed clip keeps none: it is made from a
/// <see cref="ClipSource"/> while it plays, each playing on its own, for tunes that would be megabytes.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    readonly Func<float[]>? _make;
    readonly Func<short[]>? _makeCompact;
    readonly Func<ClipSource>? _makeSource;
    readonly object _gate = new();      // held while the samples are made
    readonly object _startGate = new(); // held only to start the worker, so asking never waits for the making
    object? _samples; // float[], short[] when compact, or the ClipSource of a streamed clip
    Task? _making;
    // Cleared by Release and set again by any call that wants the samples, so a clip let go while a
    // worker is making it is dropped when the making ends instead of staying in memory.
    volatile bool _wanted = true;

    public AudioClip(string name, Func<float[]> make, int sampleRate = DefaultSampleRate, bool compact = false)
    {
        Name = name;
        SampleRate = sampleRate;
        IsCompact = compact;
        _make = make;
    }

    /// <summary>A compact clip whose maker gives its 16-bit samples itself (see <see cref="ToPcm16"/>).</summary>
    public AudioClip(string name, Func<short[]> makeCompact, int sampleRate = DefaultSampleRate)
    {
        Name = name;
        SampleRate = sampleRate;
        IsCompact = true;
        _makeCompact = makeCompact;
    }

    /// <summary>A streamed clip: what <paramref name="makeSource"/> works out is kept, and every playing makes its own samples from it.</summary>
    public AudioClip(string name, Func<ClipSource> makeSource, int sampleRate = DefaultSampleRate)
    {
        Name = name;
        SampleRate = sampleRate;
        IsCompact = true;
        IsStreamed = true;
        _makeSource = makeSource;
    }

    /// <summary>Samples -1..1 as a compact clip keeps them.</summary>
    public static short[] ToPcm16(ReadOnlySpan<float> samples) => ClipData.Compact(samples);

    public string Name { get; }
    public int SampleRate { get; }
    public bool IsCompact { get; }
    public bool IsStreamed { get; }

    /// <summary>
    /// The samples as floats; for a compact clip a fresh copy each time, for a streamed clip made
    /// whole each time (for measuring, not for playing).
    /// </summary>
    public float[] Samples
    {
        get
        {
            if (Kept is not ClipSource source) return Data.ToFloats();
            var whole = new float[source.Length];
            source.Open().Generate(whole);
            // As a playing hands them on: through 16 bits.
            return new ClipData(ClipData.Compact(whole)).ToFloats();
        }
    }

    /// <summary>The samples to read; for a streamed clip a new playing, from its start, each time.</summary>
    internal ClipData Data => Kept switch
    {
        short[] compact => new ClipData(compact),
        ClipSource source => new ClipData(new StreamedSamples(source)),
        var full => new ClipData((float[])full),
    };

    object Kept
    {
        get
        {
            var s = Volatile.Read(ref _samples);
            if (s != null) return s;
            _wanted = true;
            return Make();
        }
    }

    /// <summary>The clip's length in samples (a streamed clip is not played to learn it).</summary>
    public int Length => Kept switch
    {
        short[] compact => compact.Length,
        ClipSource source => source.Length,
        var full => ((float[])full).Length,
    };

    public bool IsReady => Volatile.Read(ref _samples) != null;

    /// <summary>The making started by <see cref="PrepareInBackground"/>; already complete when there is none.</summary>
    public Task Making
    {
        get { lock (_startGate) return _making ?? Task.CompletedTask; }
    }
    public float LengthSeconds => Length / (float)SampleRate;

    public void Prepare() => _ = Kept;

    object Make()
    {
        lock (_gate)
        {
            if (_samples != null) return _samples;
            object kept = _makeSource != null ? _makeSource()
                : _makeCompact != null ? _makeCompact()
                : IsCompact ? ClipData.Compact(_make!()) : _make!();
            if (_wanted) Volatile.Write(ref _samples, kept);
            return kept;
        }
    }

    void MakeIfWanted()
    {
        if (_wanted && !IsReady) Make();
    }

    /// <summary>
    /// Starts making the samples on a worker unless they exist or are being made. It never waits,
    /// so the audio thread may ask for a tune that is still being made.
    /// </summary>
    public void PrepareInBackground()
    {
        _wanted = true;
        if (IsReady) return;
        lock (_startGate)
        {
            if (IsReady || (_making != null && !_making.IsCompleted)) return;
            _making = Task.Run(MakeIfWanted);
        }
    }

    /// <summary>
    /// Drops the samples; they are made again when next needed. It never waits: a clip being made
    /// just now is dropped as soon as it is done.
    /// </summary>
    public void Release()
    {
        _wanted = false;
        if (!Monitor.TryEnter(_gate)) return;
        try { Volatile.Write(ref _samples, null); }
        finally { Monitor.Exit(_gate); }
    }

    public override string ToString() => Name;
}
