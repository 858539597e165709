using System.Text.Json;
using Hoshizora.Game.Save;
using Hoshizora.Platform.Services;

namespace Hoshizora.Game.Settings;

/// <summary>
/// The desktop settings as a small JSON file in the data folder, written with the saves' crash-safe
/// writer. A member that is missing or of the wrong kind keeps its default, so a file from an older
/// or newer game still gives every other choice back.
/// </summary>
public static class DesktopSettingsFile
{
    public const string t_fileName = "desktop_settings.json";
    const int t_maxBytes = 4096;

    public static string PathIn(IFileStore store) => Path.Combine(store.DataFolder, t_fileName);

    public static DesktopSettings Load(IFileStore store, ILog log)
    {
        var path = PathIn(store);
        byte[]? bytes;
        try { bytes = store.ReadAll(path, t_maxBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { bytes = null; }
        if (bytes == null)
        {
            if (store.Exists(path)) log.Warning("desktop settings " + path + " could not be read; using the defaults");
            return DesktopSettings.Default;
        }
        var d = DesktopSettings.Default;
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            var root = doc.RootElement;
            return new DesktopSettings(
                Flag(root, nameof(DesktopSettings.MuteInBackground), d.MuteInBackground),
                Flag(root, nameof(DesktopSettings.ReducedMotion), d.ReducedMotion));
        }
        catch (JsonException)
        {
            log.Warning("desktop settings " + path + " is not valid JSON; using the defaults");
            return d;
        }
    }

    static bool Flag(JsonElement root, string name, bool fallback) =>
        root.TryGetProperty(name, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : fallback;

    /// <summary>False (and logged) when the file could not be written; the choice still holds for this run.</summary>
    public static bool Save(IFileStore store, DesktopSettings settings, ILog log)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteBoolean(nameof(DesktopSettings.MuteInBackground), settings.MuteInBackground);
            json.WriteBoolean(nameof(DesktopSettings.ReducedMotion), settings.ReducedMotion);
            json.WriteEndObject();
        }
        return SaveFileWriter.Write(store, PathIn(store), buffer.ToArray(), log);
    }
}
