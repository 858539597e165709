/*
 * Turns save objects into compact JSON under one set of options, which SaveFileEncoder also gives
 * its own reused writer, so both routes format alike.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Hoshizora.Game.Save;

/// <summary>Writes one save object without whitespace, its members in the order given.</summary>
static class SaveJsonWriter
{
    /// <summary>How every save text is written.</summary>
    internal static readonly JsonWriterOptions Options = new()
    {
        Indented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The text <paramref name="write"/> writes (one object).</summary>
    internal static string Text(Action<Utf8JsonWriter> write)
    {
        var buffer = new ArrayBufferWriter<byte>(1024);
        // Disposing the writer flushes its pending bytes into the buffer, so the text must be read
        // only after this block.
        using (var w = new Utf8JsonWriter(buffer, Options))
            write(w);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    internal static void WriteArray(Utf8JsonWriter w, string name, int[]? values)
    {
        // A null array leaves its member out altogether, while an empty one is written as [].
        if (values == null) return;
        w.WriteStartArray(name);
        foreach (var v in values) w.WriteNumberValue(v);
        w.WriteEndArray();
    }

    internal static void WriteArray(Utf8JsonWriter w, string name, bool[]? values)
    {
        if (values == null) return;
        w.WriteStartArray(name);
        foreach (var v in values) w.WriteBooleanValue(v);
        w.WriteEndArray();
    }

    /// <summary>
    /// JSON has no NaN or infinity and the writer throws on them; positive infinity becomes
    /// float.MaxValue, which ReadFloat accepts as finite.
    /// </summary>
    internal static float Finite(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, float.MinValue, float.MaxValue);

    internal static double Finite(double v) => double.IsNaN(v) ? 0d : Math.Clamp(v, double.MinValue, double.MaxValue);
}
