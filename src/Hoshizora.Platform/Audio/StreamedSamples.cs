namespace Hoshizora.Platform.Audio;

/// <summary>
/// One playing of a <see cref="ClipSource"/> as a voice reads it: the samples are made a little
/// ahead of the reader, on a worker, into a short ring of 16-bit values (what a compact clip keeps),
/// so a tune of any length holds a third of a second of itself. When the worker falls behind, the
/// reader makes what it needs itself, so the sound never waits for the worker; the samples are the
/// same whoever makes them. The reader is one voice or fading sound at a time, under the mixer's lock.
/// </summary>
internal sealed class StreamedSamples : IThreadPoolWorkItem
{
    const int t_ring = 1 << 14; // 0.37 s at 44.1 kHz
    const int t_mask = t_ring - 1;
    const int t_piece = 1024;   // made at a time
    /// <summary>The most samples a reader asks for at once, so what it needs always fits in the ring beside what is made.</summary>
    const int t_mostNeeded = t_ring / 4;

    readonly ClipSource _source;
    SampleGenerator? _generator; // started with the first piece, on a worker as a rule
    readonly short[] _ring = new short[t_ring];
    readonly float[] _piece = new float[t_piece];
    readonly object _gate = new(); // held while a piece is made
    long _made;       // samples made, counted from the start of the playing across laps
    long _read;       // where the reader is; nothing before it is read again
    long _lapStart;   // the first sample of the reader's lap
    int _queued;      // 1 while a fill is waiting for or running on a worker
    bool _failed;

    public StreamedSamples(ClipSource source)
    {
        _source = source;
        Length = source.Length;
        RequestFill();
    }

    public int Length { get; }

    /// <summary>Sample <paramref name="index"/> of the reader's lap (or past its end, of the next), once <see cref="Ready"/> said so.</summary>
    public float this[int index] => ClipData.FromPcm16(_ring[(int)((_lapStart + index) & t_mask)]);

    /// <summary>
    /// Makes sure the samples a reader at <paramref name="position"/> meets over the next
    /// <paramref name="count"/> output samples, <paramref name="step"/> apart, are made; gives how many
    /// of those output samples it may mix now (at most a few thousand).
    /// </summary>
    public int Ready(double position, double step, int count)
    {
        count = Math.Min(count, Math.Max(1, (int)(t_mostNeeded / Math.Max(step, 1e-3))));
        long until = _lapStart + (long)(position + step * count) + 2;
        if (Volatile.Read(ref _made) < until) MakeUntil(until);
        return count;
    }

    /// <summary>The reader went past the end of the clip and on into its start.</summary>
    public void NextLap() => _lapStart += Length;

    /// <summary>The reader is at <paramref name="position"/>: what is before it may be made over.</summary>
    public void ReadTo(double position)
    {
        long read = _lapStart + (long)position;
        Volatile.Write(ref _read, read);
        if (Volatile.Read(ref _made) - read <= t_ring / 2) RequestFill();
    }

    void MakeUntil(long until)
    {
        lock (_gate)
            while (_made < until) MakePiece();
    }

    void RequestFill()
    {
        if (Interlocked.CompareExchange(ref _queued, 1, 0) == 0) ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    void IThreadPoolWorkItem.Execute()
    {
        Volatile.Write(ref _queued, 0);
        while (true)
        {
            // The lock is taken a piece at a time, so a reader that needs a sample now waits for one piece at most.
            lock (_gate)
            {
                if (_made + t_piece > Volatile.Read(ref _read) + t_ring) return;
                MakePiece();
            }
        }
    }

    void MakePiece()
    {
        var piece = _piece;
        if (_failed) Array.Clear(piece);
        else
        {
            // A playing that cannot go on goes silent rather than taking the audio thread or a worker down.
            try { (_generator ??= _source.Open()).Generate(piece); }
            catch (Exception) { _failed = true; Array.Clear(piece); }
        }
        long made = _made;
        int at = (int)(made & t_mask), first = Math.Min(t_piece, t_ring - at);
        ClipData.ToPcm16(piece.AsSpan(0, first), _ring.AsSpan(at, first));
        ClipData.ToPcm16(piece.AsSpan(first), _ring.AsSpan(0, t_piece - first));
        Volatile.Write(ref _made, made + t_piece);
    }
}
