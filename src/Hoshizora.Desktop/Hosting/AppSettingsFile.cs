using System.Text.Json;
using Hoshizora.Desktop.Platform;

namespace Hoshizora.Desktop.Hosting;

/// <summary>The settings file beside the program, read and checked before the configuration sees it.</summary>
public static class AppSettingsFile
{
    public const string FileName = "appsettings.json";
    public const long MaxBytes = 1024 * 1024;
    const int MaxDepth = 64;

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, FileName);

    /// <summary>
    /// The file's bytes when it holds a JSON object, null when there is no file; otherwise a
    /// <see cref="StartupException"/> that names the file and says what is wrong with it.
    /// </summary>
    public static byte[]? Read(string path)
    {
        if (!File.Exists(path) && !Directory.Exists(path)) return null;
        byte[] bytes;
        try { bytes = RegularFile.ReadAll(path, MaxBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        { throw new StartupException($"the settings file {path} cannot be read: {e.Message}"); }
        if (bytes.Length == 0) throw Malformed(path, "it is empty (write {} for no settings)");
        try
        {
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions
            {
                MaxDepth = MaxDepth, CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true,
            });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw Malformed(path, $"it holds {Article(doc.RootElement.ValueKind)} where an object {{ \"Setting\": \"value\" }} belongs");
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? $" (line {line + 1}, byte {e.BytePositionInLine + 1})" : "";
            throw Malformed(path, $"it is not valid JSON{where}: {FirstSentence(e.Message)}");
        }
        return bytes;
    }

    static StartupException Malformed(string path, string what) => new($"the settings file {path} is not usable: {what}");

    static string Article(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        _ => "the value " + kind.ToString().ToLowerInvariant(),
    };

    // The parser's messages end in a path and position we already give in our own words.
    static string FirstSentence(string message)
    {
        int cut = message.IndexOf(". ", StringComparison.Ordinal);
        return (cut > 0 ? message[..cut] : message).TrimEnd('.');
    }
}
