/*
 * Holds settings in a dictionary that ignores key case, so "Volume" and "volume" are one entry.
 */
namespace Hoshizora.Platform.Services;

public sealed class MemorySettings : ISettings
{
    readonly Dictionary<string, string?> _values = new(StringComparer.OrdinalIgnoreCase);

    public MemorySettings(IEnumerable<KeyValuePair<string, string?>>? values = null)
    {
        // Of duplicate keys the last wins, where Add would throw.
        if (values != null) foreach (var kv in values) _values[kv.Key] = kv.Value;
    }

    public string? this[string key] { get => Get(key); set => _values[key] = value; }

    /// <summary>
    /// Null means a missing key or a stored null.
    /// </summary>
    public string? Get(string key) => _values.TryGetValue(key, out var v) ? v : null;
}
