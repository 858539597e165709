/*
 * Stores each message behind a level prefix, locking on the list itself, then forwards it
 * unprefixed outside the lock.
 */
namespace Hoshizora.Platform.Services;

/// <summary>Keeps log lines in memory (tests read them); optionally forwards them.</summary>
public sealed class MemoryLog : ILog
{
    readonly List<string> _lines = new();
    readonly ILog? _next;

    public MemoryLog(ILog? next = null) => _next = next;

    /// <summary>
    /// A copy, so a reader can enumerate it while other threads log.
    /// </summary>
    public IReadOnlyList<string> Lines { get { lock (_lines) return _lines.ToArray(); } }

    public void Info(string message) { lock (_lines) _lines.Add("I " + message); _next?.Info(message); }

    public void Warning(string message) { lock (_lines) _lines.Add("W " + message); _next?.Warning(message); }

    /// <summary>
    /// Searches the stored form, so "W disk" finds the warning "disk full".
    /// </summary>
    public bool Contains(string fragment) => Lines.Any(l => l.Contains(fragment, StringComparison.Ordinal));
}
