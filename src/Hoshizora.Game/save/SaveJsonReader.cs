using System.Text.Json;

namespace Hoshizora.Game.Save;

/// <summary>
/// Reads one flat save object member by member and refuses what it cannot trust: a wrong type, a
/// number out of range, a repeated member, an over-long array, deep nesting or text after the object.
/// </summary>
static class SaveJsonReader
{
    static readonly JsonReaderOptions t_readerOptions = new()
    {
        MaxDepth = SaveDataJson.t_maxDepth,
        CommentHandling = JsonCommentHandling.Disallow,
        AllowTrailingCommas = false,
    };

    // A member reader answers the index of the member it read (0 to 63), or one of these.
    internal const int t_unknownMember = -1;
    internal const int t_badMember = -2;
    // Longer than any of our member names; a longer name is an unknown member.
    internal const int t_maxNameLength = 64;

    internal delegate int MemberReader(scoped ReadOnlySpan<char> name, ref Utf8JsonReader reader);

    internal static bool IsCharType(int value) => value >= 0 && value < (int)CharType.MAX;

    internal static bool TryReadObject(ReadOnlySpan<byte> utf8, MemberReader member)
    {
        if (utf8.IsEmpty || utf8.Length > SaveDataJson.t_maxTextLength) return false;
        var reader = new Utf8JsonReader(utf8, t_readerOptions);
        ulong seen = 0;
        Span<char> nameBuffer = stackalloc char[t_maxNameLength];
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return false;
            while (true)
            {
                if (!reader.Read()) return false;
                if (reader.TokenType == JsonTokenType.EndObject) break;
                if (reader.TokenType != JsonTokenType.PropertyName) return false;
                // Unescaping never lengthens a name, so one that fits as bytes fits as characters.
                ReadOnlySpan<char> name = reader.ValueSpan.Length <= t_maxNameLength ? nameBuffer[..reader.CopyString(nameBuffer)] : default;
                if (!reader.Read()) return false;
                int index = member(name, ref reader);
                if (index == t_unknownMember) { reader.Skip(); continue; }
                if (index < 0) return false;
                // A repeated member would let two values compete; ours never repeat.
                ulong bit = 1UL << index;
                if ((seen & bit) != 0) return false;
                seen |= bit;
            }
            // Only whitespace may follow; any further value throws, which is caught below.
            return !reader.Read();
        }
        catch (JsonException) { return false; }
        catch (InvalidOperationException) { return false; }
    }

    internal static int Of(int index, bool ok) => ok ? index : t_badMember;

    internal static bool ReadInt(ref Utf8JsonReader r, out int value)
    {
        value = 0;
        return r.TokenType == JsonTokenType.Number && r.TryGetInt32(out value);
    }

    internal static bool ReadFloat(ref Utf8JsonReader r, out float value)
    {
        value = 0f;
        return r.TokenType == JsonTokenType.Number && r.TryGetSingle(out value) && float.IsFinite(value);
    }

    internal static bool ReadDouble(ref Utf8JsonReader r, out double value)
    {
        value = 0d;
        return r.TokenType == JsonTokenType.Number && r.TryGetDouble(out value) && double.IsFinite(value);
    }

    internal static bool ReadBool(ref Utf8JsonReader r, out bool value)
    {
        value = r.TokenType == JsonTokenType.True;
        return r.TokenType is JsonTokenType.True or JsonTokenType.False;
    }

    // Every per-kitten table is indexed by the type, so an unknown kitten is a damaged record.
    internal static bool ReadCharType(ref Utf8JsonReader r, out CharType value)
    {
        value = CharType.Shiroro;
        if (!ReadInt(ref r, out int raw) || !IsCharType(raw)) return false;
        value = (CharType)raw;
        return true;
    }

    internal static bool ReadDateText(ref Utf8JsonReader r, ref string value)
    {
        if (r.TokenType != JsonTokenType.String) return false;
        string text = r.GetString()!;
        if (!DateTimeText.TryParse(text, out _)) return false;
        value = text;
        return true;
    }

    internal delegate bool ElementReader<T>(ref Utf8JsonReader r, out T value);

    internal static bool ReadIntArray(ref Utf8JsonReader r, out int[]? values) => ReadArray(ref r, ReadInt, out values);

    internal static bool ReadBoolArray(ref Utf8JsonReader r, out bool[]? values) => ReadArray(ref r, ReadBool, out values);

    // An explicit null reads as an absent array.
    static bool ReadArray<T>(ref Utf8JsonReader r, ElementReader<T> element, out T[]? values) where T : unmanaged
    {
        values = null;
        if (r.TokenType == JsonTokenType.Null) return true;
        if (r.TokenType != JsonTokenType.StartArray) return false;
        Span<T> read = stackalloc T[SaveDataJson.t_maxArrayLength];
        int count = 0;
        while (r.Read() && r.TokenType != JsonTokenType.EndArray)
        {
            if (count == SaveDataJson.t_maxArrayLength || !element(ref r, out T v)) return false;
            read[count++] = v;
        }
        values = read[..count].ToArray();
        return r.TokenType == JsonTokenType.EndArray;
    }
}
