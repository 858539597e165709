using System.Diagnostics.Tracing;

namespace Hoshizora.Bench;

/// <summary>
/// Which types a child allocates while it times its frames, from the runtime's allocation samples
/// (one about every 100 KB): the quickest way to find what makes garbage on a steady screen.
/// </summary>
sealed class AllocTypes : EventListener
{
    const EventKeywords t_gc = (EventKeywords)0x1;
    readonly Dictionary<string, int> _counts = new();

    /// <summary>Samples are only counted while this is on.</summary>
    public bool On { get; set; }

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
        lock (_counts) _counts[type] = _counts.GetValueOrDefault(type) + 1;
    }
}
