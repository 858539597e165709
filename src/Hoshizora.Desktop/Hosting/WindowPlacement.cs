using System.Text.Json;
using Hoshizora.Desktop.Platform;

namespace Hoshizora.Desktop.Hosting;

/// <summary>
/// Where the player left the window: its size and position when neither maximised nor full screen,
/// and whether it was either. Kept in the data folder between runs.
/// </summary>
public sealed record WindowPlacement(PixelRect Normal, bool Maximized, bool FullScreen)
{
    public const string FileName = "window.json";
    const long MaxBytes = 4096;
    const int MaxSide = 100_000;

    /// <summary>The saved placement, or null when there is none or it is unreadable (the window then opens as on a first start).</summary>
    public static WindowPlacement? Load(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            using var doc = JsonDocument.Parse(RegularFile.ReadAll(path, MaxBytes));
            var root = doc.RootElement;
            var normal = new PixelRect(root.GetProperty("x").GetInt32(), root.GetProperty("y").GetInt32(),
                root.GetProperty("width").GetInt32(), root.GetProperty("height").GetInt32());
            if (normal.Width <= 0 || normal.Height <= 0 || normal.Width > MaxSide || normal.Height > MaxSide) return null;
            return new WindowPlacement(normal, root.GetProperty("maximized").GetBoolean(), root.GetProperty("fullScreen").GetBoolean());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    /// <summary>Writes the placement through a temporary file, so a crash mid-write keeps the previous one; false when it could not.</summary>
    public bool Save(string path)
    {
        var temp = path + "_temp";
        try
        {
            using (var fs = RegularFile.Create(temp))
            using (var json = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartObject();
                json.WriteNumber("x", Normal.X);
                json.WriteNumber("y", Normal.Y);
                json.WriteNumber("width", Normal.Width);
                json.WriteNumber("height", Normal.Height);
                json.WriteBoolean("maximized", Maximized);
                json.WriteBoolean("fullScreen", FullScreen);
                json.WriteEndObject();
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }
}
