using System.Diagnostics;
using System.Diagnostics.Tracing;

namespace Hoshizora.Bench;

/// <summary>
/// What a child allocates on every thread while it times its frames: the bytes and their rate
/// (the main thread's own frames allocate nothing, so these are the workers', the audio thread's
/// and the runtime's), and the types the runtime sampled being allocated (one sample about every
/// 100 KB), each with the thread that made it (the tunes' worker is a pool thread, the mix is
/// "audio mix"): the quickest way to find what makes garbage on a steady screen.
/// </summary>
sealed class AllocTypes : EventListener
{
    const EventKeywords t_gc = (EventKeywords)0x1;
    readonly Dictionary<string, int> _counts = new();
    readonly Dictionary<long, string> _threads = new();
    readonly Stopwatch _timed = new();
    long _startBytes, _bytes;
    bool _on;

    /// <summary>Samples are only counted while this is on; the bytes are counted from turning it on to turning it off.</summary>
    public bool On
    {
        get => _on;
        set
        {
            if (value == _on) return;
            _on = value;
            long now = GC.GetTotalAllocatedBytes(precise: true);
            if (value)
            {
                _startBytes = now;
                _timed.Restart();
            }
            else
            {
                _timed.Stop();
                _bytes = now - _startBytes;
            }
        }
    }

    public string Rate
    {
        get
        {
            double seconds = Math.Max(_timed.Elapsed.TotalSeconds, 1e-9);
            return FormattableString.Invariant($"all threads allocated {_bytes / 1024.0:F0} KB in the {seconds:F1} s the frames were timed ({_bytes / 1024.0 / seconds:F1} KB a second)");
        }
    }

    public IEnumerable<KeyValuePair<string, int>> Top(int n)
    {
        lock (_counts) return _counts.OrderByDescending(k => k.Value).Take(n).ToList();
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, t_gc);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal)) return;
        int i = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        var type = i >= 0 ? e.Payload![i]?.ToString() ?? "?" : "?";
        lock (_counts)
        {
            var key = type + " (" + ThreadName(e.OSThreadId) + ")";
            _counts[key] = _counts.GetValueOrDefault(key) + 1;
        }
    }

    /// <summary>The thread's name as the system knows it (Linux), else its number; asked once a thread.</summary>
    string ThreadName(long id)
    {
        if (_threads.TryGetValue(id, out var name)) return name;
        name = "thread " + id;
        try
        {
            var comm = "/proc/self/task/" + id + "/comm";
            if (File.Exists(comm)) name = File.ReadAllText(comm).Trim();
        }
        catch (IOException) { }
        return _threads[id] = name;
    }
}
