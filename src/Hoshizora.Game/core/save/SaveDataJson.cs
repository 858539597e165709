/*
 * Converts the global and the per-kitten save record to JSON text and back. Writing checks the
 * record first, then passes a list of member writes to a shared routine that adds the braces and
 * returns the text. Reading runs one token loop for both records: it hands each member's name and
 * value to a lambda that stores the value straight into a new record and answers with the member's
 * index, which the loop uses to spot repeats. Both directions share the array cap, the kitten
 * range test and the date parser, so a limit changed for one changes for the other. Nothing is
 * kept between calls.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Hoshizora.Game.Scenes;

namespace Hoshizora.Game.Core.Save;

/// <summary>
/// The JSON text of the two save records: one object without whitespace, members in field order.
/// The reader takes members in any order, skips unknown ones and leaves missing ones at their
/// defaults, but refuses anything it cannot trust: a wrong type, a number out of range, a repeated
/// member, an over-long array, deep nesting or text after the object. It never throws.
/// </summary>
public static class SaveDataJson
{
    // No array of ours holds more than 50 entries; a larger cap leaves room to grow.
    const int t_maxArrayLength = 1024;
    /// <summary>
    /// Our own text nests two levels at most, an object holding arrays. The limit therefore matters
    /// for unknown members, which are still walked through when skipped; going deeper throws a
    /// JsonException that ends as a failed read.
    /// </summary>
    const int t_maxDepth = 16;
    // A plaintext longer than this cannot come from a file the reader accepts.
    const int t_maxTextLength = 1 << 20;

    static readonly JsonWriterOptions t_writerOptions = new()
    {
        Indented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Comments and trailing commas make the reader throw, which TryReadObject turns into false.
    /// </summary>
    static readonly JsonReaderOptions t_readerOptions = new()
    {
        MaxDepth = t_maxDepth,
        CommentHandling = JsonCommentHandling.Disallow,
        AllowTrailingCommas = false,
    };

    /// <summary>Most entries an array may hold; a longer one makes the text unreadable.</summary>
    public static int MaxArrayLength => t_maxArrayLength;

    // A member reader answers the index of the member it read (0 to 63), or one of these.
    const int t_unknownMember = -1;
    /// <summary>
    /// Stops the whole read, whereas an unknown member is only stepped over.
    /// </summary>
    const int t_badMember = -2;
    // Longer than any of our member names; a longer name is an unknown member.
    const int t_maxNameLength = 64;

    /// <summary>
    /// Called with the reader on the first token of the value. A known member must leave it on the
    /// value's last token; an unknown one must not move it, because the caller skips from there.
    /// The name may point into a stack buffer, so it is scoped and cannot be kept.
    /// </summary>
    delegate int MemberReader(scoped ReadOnlySpan<char> name, ref Utf8JsonReader reader);

    /// <exception cref="ArgumentException">The record holds something the reader would refuse.</exception>
    public static string ToJson(SaveDataGlobal record)
    {
        ArgumentNullException.ThrowIfNull(record);
        CheckDateText(record.LastLoginTime, nameof(record.LastLoginTime));
        // Member names come from the field names through nameof, here and in the reader. Renaming
        // a field therefore changes the file format: the old member in an existing save becomes
        // unknown and the field stays at its default.
        return Write(w =>
        {
            w.WriteNumber(nameof(record.CurrentSaveID), record.CurrentSaveID);
            w.WriteNumber(nameof(record.SaveCount), record.SaveCount);
            w.WriteNumber(nameof(record.SeVolume), record.SeVolume);
            w.WriteNumber(nameof(record.BgmVolume), record.BgmVolume);
            w.WriteBoolean(nameof(record.SpeedMinique), record.SpeedMinique);
            w.WriteBoolean(nameof(record.ReleaseKurimu), record.ReleaseKurimu);
            w.WriteBoolean(nameof(record.ReleaseKureiru), record.ReleaseKureiru);
            w.WriteBoolean(nameof(record.ReleaseAoi), record.ReleaseAoi);
            w.WriteBoolean(nameof(record.StartTitle), record.StartTitle);
            w.WriteBoolean(nameof(record.ReviewEnd), record.ReviewEnd);
            w.WriteBoolean(nameof(record.CampaignEnd), record.CampaignEnd);
            w.WriteNumber(nameof(record.OnMainSceneCount), record.OnMainSceneCount);
            w.WriteString(nameof(record.LastLoginTime), record.LastLoginTime);
        });
    }

    /// <summary>
    /// Absent arrays are left out. JSON has no infinities or NaN: an infinite money or play time is
    /// written as the largest finite value of its sign, NaN as 0, so that the save stays readable.
    /// </summary>
    /// <exception cref="ArgumentException">The record holds something the reader would refuse.</exception>
    public static string ToJson(SaveDataLocal record)
    {
        ArgumentNullException.ThrowIfNull(record);
        // An enum can hold any integer by a cast, so the range is tested here just as ReadCharType
        // tests it on the way back.
        if (!IsCharType((int)record.CharaType))
            throw new ArgumentException("the kitten type is out of range", nameof(record));
        CheckDateText(record.LastPresentTime, nameof(record.LastPresentTime));
        CheckArray(record.WorkLVs, nameof(record.WorkLVs));
        CheckArray(record.GiftCounts, nameof(record.GiftCounts));
        CheckArray(record.MiniqueClearTurns, nameof(record.MiniqueClearTurns));
        CheckArray(record.MiniqueStoryFlag, nameof(record.MiniqueStoryFlag));
        CheckArray(record.EX_MiniqueClearTurns, nameof(record.EX_MiniqueClearTurns));
        CheckArray(record.EX_MiniqueStoryFlag, nameof(record.EX_MiniqueStoryFlag));
        return Write(w =>
        {
            w.WriteNumber(nameof(record.CharaType), (int)record.CharaType);
            // Utf8JsonWriter throws on NaN and infinities, so both floating-point members pass
            // through Finite first.
            w.WriteNumber(nameof(record.PlayTime), Finite(record.PlayTime));
            w.WriteNumber(nameof(record.Money), Finite(record.Money));
            w.WriteNumber(nameof(record.Dear), record.Dear);
            w.WriteNumber(nameof(record.DearLv), record.DearLv);
            w.WriteNumber(nameof(record.Hungr), record.Hungr);
            w.WriteNumber(nameof(record.MaxHungr), record.MaxHungr);
            w.WriteBoolean(nameof(record.EndTutorial), record.EndTutorial);
            w.WriteBoolean(nameof(record.FollowDispFlag), record.FollowDispFlag);
            w.WriteString(nameof(record.LastPresentTime), record.LastPresentTime);
            // A null array leaves no member behind, so on reading the field keeps whatever a new
            // SaveDataLocal gives it.
            WriteArray(w, nameof(record.WorkLVs), record.WorkLVs);
            WriteArray(w, nameof(record.GiftCounts), record.GiftCounts);
            WriteArray(w, nameof(record.MiniqueClearTurns), record.MiniqueClearTurns);
            WriteArray(w, nameof(record.MiniqueStoryFlag), record.MiniqueStoryFlag);
            WriteArray(w, nameof(record.EX_MiniqueClearTurns), record.EX_MiniqueClearTurns);
            WriteArray(w, nameof(record.EX_MiniqueStoryFlag), record.EX_MiniqueStoryFlag);
        });
    }

    public static bool TryParseGlobal(string? json, out SaveDataGlobal? record)
    {
        record = null;
        // The length is checked in characters before any bytes are allocated, and TryReadObject
        // checks it again in bytes. UTF-8 can take three bytes for a character, so 400,000 kana
        // pass here but are refused there as 1,200,000 bytes, above the 1,048,576 allowed.
        return !string.IsNullOrEmpty(json) && json.Length <= t_maxTextLength && TryParseGlobal(Encoding.UTF8.GetBytes(json), out record);
    }

    public static bool TryParseLocal(string? json, out SaveDataLocal? record)
    {
        record = null;
        return !string.IsNullOrEmpty(json) && json.Length <= t_maxTextLength && TryParseLocal(Encoding.UTF8.GetBytes(json), out record);
    }

    /// <summary>Reads the record from the UTF-8 bytes of its text.</summary>
    public static bool TryParseGlobal(ReadOnlySpan<byte> utf8, out SaveDataGlobal? record)
    {
        // Members are stored as they are read, so a read that fails halfway leaves this record
        // partly filled. It is handed out only on success; otherwise the caller gets null.
        var g = new SaveDataGlobal();
        // Each number is the member's bit in the repeat check, so it must be unique within the
        // switch and below 64. It need not match the position in the text. Names are compared
        // exactly, including case.
        record = TryReadObject(utf8, (scoped ReadOnlySpan<char> name, ref Utf8JsonReader r) => name switch
        {
            nameof(g.CurrentSaveID) => Of(0, ReadInt(ref r, out g.CurrentSaveID)),
            nameof(g.SaveCount) => Of(1, ReadInt(ref r, out g.SaveCount)),
            nameof(g.SeVolume) => Of(2, ReadInt(ref r, out g.SeVolume)),
            nameof(g.BgmVolume) => Of(3, ReadInt(ref r, out g.BgmVolume)),
            nameof(g.SpeedMinique) => Of(4, ReadBool(ref r, out g.SpeedMinique)),
            nameof(g.ReleaseKurimu) => Of(5, ReadBool(ref r, out g.ReleaseKurimu)),
            nameof(g.ReleaseKureiru) => Of(6, ReadBool(ref r, out g.ReleaseKureiru)),
            nameof(g.ReleaseAoi) => Of(7, ReadBool(ref r, out g.ReleaseAoi)),
            nameof(g.StartTitle) => Of(8, ReadBool(ref r, out g.StartTitle)),
            nameof(g.ReviewEnd) => Of(9, ReadBool(ref r, out g.ReviewEnd)),
            nameof(g.CampaignEnd) => Of(10, ReadBool(ref r, out g.CampaignEnd)),
            nameof(g.OnMainSceneCount) => Of(11, ReadInt(ref r, out g.OnMainSceneCount)),
            nameof(g.LastLoginTime) => Of(12, ReadDateText(ref r, ref g.LastLoginTime)),
            _ => t_unknownMember,
        }) ? g : null;
        return record != null;
    }

    /// <summary>Reads the record from the UTF-8 bytes of its text.</summary>
    public static bool TryParseLocal(ReadOnlySpan<byte> utf8, out SaveDataLocal? record)
    {
        var l = new SaveDataLocal();
        // A new field needs a line here with an unused index as well as a write in ToJson. Written
        // only there, it would be skipped as unknown on reading and lost without an error.
        record = TryReadObject(utf8, (scoped ReadOnlySpan<char> name, ref Utf8JsonReader r) => name switch
        {
            nameof(l.CharaType) => Of(0, ReadCharType(ref r, out l.CharaType)),
            nameof(l.PlayTime) => Of(1, ReadFloat(ref r, out l.PlayTime)),
            nameof(l.Money) => Of(2, ReadDouble(ref r, out l.Money)),
            nameof(l.Dear) => Of(3, ReadInt(ref r, out l.Dear)),
            nameof(l.DearLv) => Of(4, ReadInt(ref r, out l.DearLv)),
            nameof(l.Hungr) => Of(5, ReadInt(ref r, out l.Hungr)),
            nameof(l.MaxHungr) => Of(6, ReadInt(ref r, out l.MaxHungr)),
            nameof(l.EndTutorial) => Of(7, ReadBool(ref r, out l.EndTutorial)),
            nameof(l.FollowDispFlag) => Of(8, ReadBool(ref r, out l.FollowDispFlag)),
            nameof(l.LastPresentTime) => Of(9, ReadDateText(ref r, ref l.LastPresentTime)),
            nameof(l.WorkLVs) => Of(10, ReadIntArray(ref r, out l.WorkLVs)),
            nameof(l.GiftCounts) => Of(11, ReadIntArray(ref r, out l.GiftCounts)),
            nameof(l.MiniqueClearTurns) => Of(12, ReadIntArray(ref r, out l.MiniqueClearTurns)),
            nameof(l.MiniqueStoryFlag) => Of(13, ReadBoolArray(ref r, out l.MiniqueStoryFlag)),
            nameof(l.EX_MiniqueClearTurns) => Of(14, ReadIntArray(ref r, out l.EX_MiniqueClearTurns)),
            nameof(l.EX_MiniqueStoryFlag) => Of(15, ReadBoolArray(ref r, out l.EX_MiniqueStoryFlag)),
            _ => t_unknownMember,
        }) ? l : null;
        return record != null;
    }

    static string Write(Action<Utf8JsonWriter> members)
    {
        var buffer = new ArrayBufferWriter<byte>(1024);
        // The writer holds bytes back until it is flushed, and disposing it does that. The buffer
        // must be read only after this block, or the end of the text would be missing.
        using (var w = new Utf8JsonWriter(buffer, t_writerOptions))
        {
            w.WriteStartObject();
            members(w);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    static void WriteArray(Utf8JsonWriter w, string name, int[]? values)
    {
        // Null writes nothing, while an empty array writes [] and reads back as empty, so the two
        // stay distinct in the text.
        if (values == null) return;
        w.WriteStartArray(name);
        foreach (var v in values) w.WriteNumberValue(v);
        w.WriteEndArray();
    }

    static void WriteArray(Utf8JsonWriter w, string name, bool[]? values)
    {
        if (values == null) return;
        w.WriteStartArray(name);
        foreach (var v in values) w.WriteBooleanValue(v);
        w.WriteEndArray();
    }

    /// <summary>
    /// NaN is tested first because Math.Clamp would pass it through. Clamping to the type's own
    /// limits changes only the infinities: positive infinity becomes about 3.4E+38.
    /// </summary>
    static float Finite(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, float.MinValue, float.MaxValue);

    static double Finite(double v) => double.IsNaN(v) ? 0d : Math.Clamp(v, double.MinValue, double.MaxValue);

    static void CheckDateText(string? text, string field)
    {
        if (!DateTimeText.TryParse(text, out _))
            throw new ArgumentException(field + " is not a date-time text", field);
    }

    static void CheckArray(Array? values, string field)
    {
        // Exactly 1024 entries pass and 1025 throw, the same edge at which the array readers give
        // up.
        if (values != null && values.Length > t_maxArrayLength)
            throw new ArgumentException(field + " is longer than a save file may hold", field);
    }

    /// <summary>
    /// MAX is the bound itself and not a valid kitten.
    /// </summary>
    static bool IsCharType(int value) => value >= 0 && value < (int)CharType.MAX;

    static bool TryReadObject(ReadOnlySpan<byte> utf8, MemberReader member)
    {
        // The byte overloads come here directly, so this is their only length check.
        if (utf8.IsEmpty || utf8.Length > t_maxTextLength) return false;
        var reader = new Utf8JsonReader(utf8, t_readerOptions);
        ulong seen = 0;
        // Taken once outside the loop, since stack memory from a stackalloc inside it would pile
        // up with each member until the method returns.
        Span<char> nameBuffer = stackalloc char[t_maxNameLength];
        try
        {
            // A bare array, number or null at the top level is refused. Text that is cut off
            // throws instead, because the reader is told it has all the data.
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return false;
            while (true)
            {
                if (!reader.Read()) return false;
                if (reader.TokenType == JsonTokenType.EndObject) break;
                if (reader.TokenType != JsonTokenType.PropertyName) return false;
                // Unescaping never lengthens a name, so one that fits as bytes fits as characters.
                ReadOnlySpan<char> name = reader.ValueSpan.Length <= t_maxNameLength ? nameBuffer[..reader.CopyString(nameBuffer)] : default;
                // Moves from the name to its value, where the member readers expect to start.
                if (!reader.Read()) return false;
                int index = member(name, ref reader);
                // Skip jumps to the matching end of an object or array and stays put on a plain
                // value. Unknown members set no bit, so they may repeat.
                if (index == t_unknownMember) { reader.Skip(); continue; }
                if (index < 0) return false;
                // A repeated member would let two values compete; ours never repeat.
                ulong bit = 1UL << index;
                // SaveCount has index 1, so its bit is 2; a second SaveCount finds that bit
                // already set. Its value has by then overwritten the first, which does no harm
                // because the record is dropped.
                if ((seen & bit) != 0) return false;
                seen |= bit;
            }
            // Only whitespace may follow; any further value throws, which is caught below.
            return !reader.Read();
        }
        catch (JsonException) { return false; }
        catch (InvalidOperationException) { return false; }
    }

    static int Of(int index, bool ok) => ok ? index : t_badMember;

    static bool ReadInt(ref Utf8JsonReader r, out int value)
    {
        value = 0;
        // The token type is tested first because TryGetInt32 throws on anything but a number. It
        // answers false for 2.5 or 3000000000, so neither is rounded or wrapped.
        return r.TokenType == JsonTokenType.Number && r.TryGetInt32(out value);
    }

    static bool ReadFloat(ref Utf8JsonReader r, out float value)
    {
        value = 0f;
        // A number too large for the type, such as 1e39, can parse as infinity, hence the last
        // test.
        return r.TokenType == JsonTokenType.Number && r.TryGetSingle(out value) && float.IsFinite(value);
    }

    static bool ReadDouble(ref Utf8JsonReader r, out double value)
    {
        value = 0d;
        return r.TokenType == JsonTokenType.Number && r.TryGetDouble(out value) && double.IsFinite(value);
    }

    static bool ReadBool(ref Utf8JsonReader r, out bool value)
    {
        // Only the literals true and false are accepted; 1 or "true" in quotes fails the read.
        value = r.TokenType == JsonTokenType.True;
        return r.TokenType is JsonTokenType.True or JsonTokenType.False;
    }

    // Every per-kitten table is indexed by the type, so an unknown kitten is a damaged record.
    static bool ReadCharType(ref Utf8JsonReader r, out CharType value)
    {
        value = CharType.Shiroro;
        if (!ReadInt(ref r, out int raw) || !IsCharType(raw)) return false;
        value = (CharType)raw;
        return true;
    }

    /// <summary>
    /// Takes the field by ref, not out, so its default survives a refused text. An accepted text is
    /// kept exactly as written; parsing only proves that it is a date.
    /// </summary>
    static bool ReadDateText(ref Utf8JsonReader r, ref string value)
    {
        if (r.TokenType != JsonTokenType.String) return false;
        // GetString throws InvalidOperationException on invalid UTF-8 or half a surrogate pair,
        // which TryReadObject catches.
        string text = r.GetString()!;
        if (!DateTimeText.TryParse(text, out _)) return false;
        value = text;
        return true;
    }

    // An explicit null reads as an absent array.
    static bool ReadIntArray(ref Utf8JsonReader r, out int[]? values)
    {
        values = null;
        if (r.TokenType == JsonTokenType.Null) return true;
        if (r.TokenType != JsonTokenType.StartArray) return false;
        // The cap gives this buffer a fixed size of 4 KB, and only the entries read are copied to
        // the heap.
        Span<int> read = stackalloc int[t_maxArrayLength];
        int count = 0;
        while (r.Read() && r.TokenType != JsonTokenType.EndArray)
        {
            // The count is tested before storing, so a 1025th entry is refused rather than written
            // past the buffer. A null or a nested array among the entries fails in ReadInt.
            if (count == t_maxArrayLength || !ReadInt(ref r, out int v)) return false;
            read[count++] = v;
        }
        values = read[..count].ToArray();
        // Tells a closed array from a loop that ended because no token was left. The reader stays
        // on the closing bracket, so the caller's next Read finds the following member.
        return r.TokenType == JsonTokenType.EndArray;
    }

    /// <summary>
    /// Follows the same steps as ReadIntArray; a change to the limits or the null rule belongs in
    /// both.
    /// </summary>
    static bool ReadBoolArray(ref Utf8JsonReader r, out bool[]? values)
    {
        values = null;
        if (r.TokenType == JsonTokenType.Null) return true;
        if (r.TokenType != JsonTokenType.StartArray) return false;
        Span<bool> read = stackalloc bool[t_maxArrayLength];
        int count = 0;
        while (r.Read() && r.TokenType != JsonTokenType.EndArray)
        {
            if (count == t_maxArrayLength || !ReadBool(ref r, out bool v)) return false;
            read[count++] = v;
        }
        values = read[..count].ToArray();
        return r.TokenType == JsonTokenType.EndArray;
    }
}
