using System.Text.Json;

namespace Hoshizora.Game.Save;

/// <summary>
/// One file of a save as the frame captured it: its path, the vector text drawn for it, and what
/// writes its record's JSON text, on the writer's thread, from a snapshot no one changes any more.
/// </summary>
public sealed record PendingSaveFile(string Path, string Iv, Action<Utf8JsonWriter> WriteJson)
{
    /// <summary>The record's JSON text.</summary>
    public string Json() => SaveJsonWriter.Text(WriteJson);
}
