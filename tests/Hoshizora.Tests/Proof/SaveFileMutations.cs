/*
 * Encrypts one JSON text into a good save file and derives a list of damaged copies from it. The
 * constructor prepares the good file and the member names; the first read of All runs Generate,
 * which makes the simple byte damage itself and calls one method for each larger family. Damage on
 * disk is done to copies of the good bytes or through Layout, while damage to the JSON goes
 * through AddEncrypted, which seals the edited text properly. One seeded source serves all draws
 * and is handed to the encryption too, so adding or moving a case changes the mutants made after
 * it.
 */
using System.Buffers.Binary;
using System.Text;
using Hoshizora.Game.Save;
using Hoshizora.Platform.Services;
using Hoshizora.Tests.Core;

namespace Hoshizora.Tests.Proof;

/// <summary>
/// Damaged versions of one good save file, drawn from a seeded source: damage to the bytes on disk
/// (bit flips, cuts, lying length prefixes, noise) and damage under a valid cipher (broken JSON,
/// wrong member types, huge arrays, unknown members, deep nesting).
/// </summary>
sealed class SaveFileMutations
{
    /// <summary>
    /// Kind names the family of damage, not the single mutant; tests group and report by it.
    /// </summary>
    public sealed record Mutant(string Kind, byte[] Bytes);

    /// <summary>
    /// The file is a 4-byte little-endian length, 16 ASCII characters of vector, another 4-byte
    /// length, then Base64 text up to the end. The text therefore starts at 4 + 16 + 4 = 24.
    /// </summary>
    const int t_prefix = 4;
    const int t_vector = 16;
    const int t_textAt = t_prefix + t_vector + t_prefix;

    /// <summary>
    /// Raw JSON pasted in place of a value, so strings bring their own quotes. 2147483648 and
    /// -2147483649 lie one outside the int range, 1e39 beyond float and 1e400 beyond double. A
    /// value may happen to suit a member, so a mutant made from this list can still load.
    /// </summary>
    static readonly string[] t_wrongValues =
    [
        "\"x\"", "\"\"", "true", "false", "null", "0", "-1", "1.5", "-0.0", "1e400", "-1e400", "1e39", "2147483648",
        "-2147483649", "99999999999999999999999", "[]", "{}", "[1,2]", "[true]", "[\"a\"]", "\"2024/05/06 12:00:00\"",
        "\"0001/01/01 00:00:00\"", "\"\\ud800\"", "[[[1]]]", "{\"a\":1}",
    ];

    /// <summary>
    /// The last entry is a real lone surrogate in the text, while t_wrongValues holds one as a JSON
    /// escape.
    /// </summary>
    static readonly string[] t_jsonPieces = ["{", "}", "[", "]", "\"", ",", ":", "\\", "0", "-", "e", ".", "null", "true", " ", "\0", "\u00e9", "ほ", "\ud800"];

    readonly SeededRandom _random;
    readonly byte[] _good;
    readonly string _json;
    readonly string[] _members;
    readonly List<Mutant> _mutants = new();

    /// <summary>
    /// The text must be one flat object with no space around its colons and with the closing brace
    /// as its last character, because the methods below search and insert on that footing. The
    /// random source comes first since Encrypt already uses it.
    /// </summary>
    public SaveFileMutations(string json, int seed)
    {
        _random = new SeededRandom(seed);
        _json = json;
        _good = Encrypt(json);
        _members = MemberNames(json);
    }

    /// <summary>
    /// Hands out the array itself, from which the mutants are made, so callers must leave it
    /// unchanged.
    /// </summary>
    public byte[] Good => _good;

    public IReadOnlyList<Mutant> All
    {
        get
        {
            // An empty list means nothing was generated yet. Later reads get the same list without
            // drawing again.
            if (_mutants.Count == 0) Generate();
            return _mutants;
        }
    }

    byte[] Encrypt(string text) => SaveFileCodec.EncodeText(text, SaveFileSamples.Key, _random);

    void Add(string kind, byte[] bytes) => _mutants.Add(new Mutant(kind, bytes));

    /// <summary>
    /// The cuts run from length 0, an empty file, to one byte short of the whole.
    /// </summary>
    void Generate()
    {
        // Every cut, so every boundary: inside and at the ends of both prefixes, the vector, each
        // Base64 quad and each cipher block.
        for (int length = 0; length < _good.Length; length++) Add("truncated", _good[..length]);

        for (int i = 0; i < 1500; i++)
        {
            var file = (byte[])_good.Clone();
            int flips = _random.Range(1, 8);
            for (int f = 0; f < flips; f++)
            {
                // Both ends of a range can be drawn, so the last bit is Length * 8 - 1. Bit 19 is
                // bit 3 of byte 2. Drawing the same bit twice restores it, so a mutant may equal
                // the good file.
                int bit = _random.Range(0, file.Length * 8 - 1);
                file[bit / 8] ^= (byte)(1 << (bit % 8));
            }
            Add("bit flips", file);
        }

        for (int i = 0; i < 400; i++)
        {
            var file = (byte[])_good.Clone();
            // Half the draws come from this list: the padding sign, a line break, characters of
            // the Base64 alphabet, a zero byte, and two values outside ASCII.
            byte[] specials = [0, 0xFF, (byte)'=', (byte)'\n', (byte)'A', (byte)'/', (byte)'+', 0x80];
            int count = _random.Range(1, 4);
            for (int c = 0; c < count; c++)
                file[_random.Range(0, file.Length - 1)] = _random.Range(0, 1) == 0 ? specials[_random.Range(0, specials.Length - 1)] : (byte)_random.Range(0, 255);
            Add("bytes overwritten", file);
        }

        for (int i = 0; i < 400; i++)
        {
            // The position may be the end of the file. An insertion there appends, and a removal
            // has its count cut to 0, which leaves the file as it was.
            int at = _random.Range(0, _good.Length);
            if (_random.Range(0, 1) == 0)
            {
                int count = Math.Min(_random.Range(1, 64), _good.Length - at);
                Add("bytes removed", [.. _good[..at], .. _good[(at + count)..]]);
            }
            else
            {
                var extra = new byte[_random.Range(1, 64)];
                // About half the bytes are a letter of the Base64 alphabet, so some short
                // insertions change the text without putting a foreign character in it.
                for (int b = 0; b < extra.Length; b++) extra[b] = _random.Range(0, 1) == 0 ? (byte)'A' : (byte)_random.Range(0, 255);
                Add("bytes inserted", [.. _good[..at], .. extra, .. _good[at..]]);
            }
        }

        LyingPrefixes();
        Noise();
        BrokenJson();
        WrongTypes();
        HugeArrays();
        UnknownMembers();
        DeepNesting();

        Add("another key", SaveFileCodec.EncodeText(_json, SaveFileSamples.OtherKey, _random));
        // Layout writes the length of the longer text, so the prefixes are true and the change
        // lies in the text alone.
        Add("padding block appended", Layout(Vector(_good), Base64(_good) + "AAAAAAAAAAAAAAAAAAAAAA=="));
        Add("vector of another file", Layout(SaveCipher.CreatePassword(16, _random), Base64(_good)));
    }

    void LyingPrefixes()
    {
        int textLength = _good.Length - t_textAt;
        // The values sit around the true ones (15 and 17 for a vector of 16, one either side of
        // the text length), at the size cap, and near the int limit. int.MaxValue - 3 is the
        // smallest length that overflows once the 4 bytes of a prefix are added.
        int[] lies =
        [
            int.MinValue, -1, -16, 0, 1, 15, 17, 24, textLength - 1, textLength + 1, textLength + 4, _good.Length,
            SaveFileLayout.MaxFileBytes, SaveFileLayout.MaxFileBytes + 1, int.MaxValue / 2, int.MaxValue - 3, int.MaxValue,
        ];
        foreach (int lie in lies)
        {
            Add("vector length lies", WithInt(_good, 0, lie));
            Add("text length lies", WithInt(_good, t_prefix + t_vector, lie));
            Add("both lengths lie", WithInt(WithInt(_good, 0, lie), t_prefix + t_vector, lie));
        }
        for (int i = 0; i < 300; i++)
            Add("length lies at random", WithInt(_good, _random.Range(0, 1) == 0 ? 0 : t_prefix + t_vector, _random.Range(int.MinValue, int.MaxValue)));
        // A text length that is true for a shorter text than the file holds, and the cut to match.
        for (int i = 0; i < 100; i++)
        {
            // With a text of 100 characters, a claim of 60 cuts the file to 84 bytes and the
            // length is true again. A claim of 150 leaves all 124 bytes, and the prefix promises
            // more than there is.
            int claimed = _random.Range(1, textLength * 2);
            var file = WithInt(_good, t_prefix + t_vector, claimed);
            Add("text length lies, file cut to it", file[..Math.Min(file.Length, t_textAt + claimed)]);
        }
    }

    /// <summary>
    /// Noise at three depths: the whole file, the Base64 text, and the plaintext under a sound
    /// cipher.
    /// </summary>
    void Noise()
    {
        for (int i = 0; i < 400; i++)
        {
            var file = new byte[_random.Range(0, 3000)];
            for (int b = 0; b < file.Length; b++) file[b] = (byte)_random.Range(0, 255);
            Add("random bytes", file);
        }
        // A sound layout around text in the Base64 alphabet: only the cipher can tell.
        const string alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/";
        for (int i = 0; i < 400; i++)
        {
            var text = new StringBuilder();
            // Four characters decode to three bytes, so 16 quads give 48 bytes, three whole AES
            // blocks, while 5 quads give 15 and fill none. About one text in four ends in a
            // padding sign.
            int quads = _random.Range(1, 300);
            for (int q = 0; q < quads * 4; q++) text.Append(alphabet[_random.Range(0, alphabet.Length - 1)]);
            if (_random.Range(0, 3) == 0) text[^1] = '=';
            Add("random Base64 in a sound layout", Layout(SaveCipher.CreatePassword(16, _random), text.ToString()));
        }
        for (int i = 0; i < 200; i++)
        {
            var plain = new byte[_random.Range(0, 700)];
            for (int b = 0; b < plain.Length; b++) plain[b] = (byte)_random.Range(0, 255);
            // Decryption succeeds here, so random bytes, often not even valid UTF-8, get as far as
            // the parser.
            SaveCipher.FromKey(SaveFileSamples.Key)!.EncryptAes(plain, _random, out var iv, out var cipherText);
            Add("random plaintext under the cipher", Layout(iv, Convert.ToBase64String(cipherText)));
        }
    }

    void BrokenJson()
    {
        for (int i = 0; i < 2000; i++)
        {
            var text = new StringBuilder(_json);
            int edits = _random.Range(1, 4);
            // A removal or a cut at position 0 can empty the text, and then there is no position
            // left to draw.
            for (int e = 0; e < edits && text.Length > 0; e++)
            {
                int at = _random.Range(0, text.Length - 1);
                switch (_random.Range(0, 3))
                {
                    case 0: text.Remove(at, Math.Min(_random.Range(1, 8), text.Length - at)); break;
                    case 1: text.Insert(at, t_jsonPieces[_random.Range(0, t_jsonPieces.Length - 1)]); break;
                    // Overwrites one character with the first of the piece, so "null" writes an n.
                    case 2: text[at] = t_jsonPieces[_random.Range(0, t_jsonPieces.Length - 1)][0]; break;
                    default: text.Length = at; break;
                }
            }
            AddEncrypted("broken JSON under the cipher", text.ToString());
        }
        // Several of these begin with or contain the complete record, such as the doubled text and
        // the trailing x, and would load if the parser stopped at the first closing brace.
        foreach (string whole in new[] { "", " ", "{", "}", "[]", "null", "0", "\"text\"", "{}{}", "{\"a\"}", "{,}", _json + _json, _json + "x", "\ufeff" + _json })
            AddEncrypted("broken JSON under the cipher", whole);
    }

    void WrongTypes()
    {
        foreach (string member in _members)
            foreach (string value in t_wrongValues)
                AddEncrypted("member of a wrong type or range", ReplaceValue(member, value));
        foreach (string member in _members)
        {
            // Inserted before the closing brace. The copy has the same value, so it makes no
            // difference to the record whether the first or the last one counts.
            AddEncrypted("member repeated", _json.Insert(_json.Length - 1, ",\"" + member + "\":" + ValueOf(member)));
            AddEncrypted("member name changed in case", _json.Replace("\"" + member + "\"", "\"" + member.ToLowerInvariant() + "\""));
            AddEncrypted("member left out", RemoveMember(member));
        }
    }

    void HugeArrays()
    {
        string[] names = ["WorkLVs", "EX_MiniqueClearTurns", "EX_MiniqueStoryFlag", "Unknown"];
        foreach (string name in names)
            foreach (int length in new[] { 1023, 1024, 1025, 5000, 200_000 })
            {
                // Names ending in Flag get booleans, the others numbers, so that the length is
                // what is wrong and not the type. If the record already has the name, this adds a
                // second member of that name.
                string entry = name.EndsWith("Flag", StringComparison.Ordinal) ? "true" : "7";
                string array = "[" + string.Join(",", Enumerable.Repeat(entry, length)) + "]";
                AddEncrypted("huge array", _json.Insert(_json.Length - 1, ",\"" + name + "\":" + array));
            }
        // Big enough that the file is over the cap even though the text would parse.
        AddEncrypted("huge array", _json.Insert(_json.Length - 1, ",\"Unknown\":[" + string.Join(",", Enumerable.Repeat("0", 420_000)) + "]"));
        // One long token instead of many short ones. Base64 makes 4 bytes of 3, so the file takes
        // over 933,000 bytes.
        AddEncrypted("huge string", _json.Insert(_json.Length - 1, ",\"Unknown\":\"" + new string('x', 700_000) + "\""));
    }

    /// <summary>
    /// The text stays well-formed JSON; the names are drawn from a hundred, so one text may hold
    /// the same name twice.
    /// </summary>
    void UnknownMembers()
    {
        string[] values = ["1", "\"にゃ\"", "true", "null", "[1,[2,{\"b\":null}]]", "{\"c\":{\"d\":[]}}", "-1.5e3", "\"\\u0000\""];
        for (int i = 0; i < 400; i++)
        {
            string text = _json;
            int count = _random.Range(1, 5);
            for (int c = 0; c < count; c++)
            {
                string member = "\"Extra" + _random.Range(0, 99) + "\":" + values[_random.Range(0, values.Length - 1)];
                // Found anew for each member, since the insertion before it moved the text.
                var commas = CommaPositions(text);
                int at = commas.Count == 0 || _random.Range(0, 3) == 0 ? text.Length - 1 : commas[_random.Range(0, commas.Count - 1)];
                // At the closing brace the comma goes in front, elsewhere behind. In {"a":1,"b":2}
                // the comma at 6 gives {"a":1,"Extra5":1,"b":2}.
                text = at == text.Length - 1 ? text.Insert(at, "," + member) : text.Insert(at + 1, member + ",");
            }
            AddEncrypted("unknown members", text);
        }
    }

    void DeepNesting()
    {
        // Steps one by one around 16, then goes deep enough to exhaust the stack of a parser that
        // calls itself for each level. Closed arrays, closed objects and arrays left open are
        // tried at every depth.
        foreach (int depth in new[] { 1, 2, 8, 14, 15, 16, 17, 32, 64, 1000, 100_000 })
        {
            AddEncrypted("deep nesting", _json.Insert(_json.Length - 1, ",\"Unknown\":" + new string('[', depth) + new string(']', depth)));
            AddEncrypted("deep nesting", _json.Insert(_json.Length - 1, ",\"Unknown\":" + string.Concat(Enumerable.Repeat("{\"a\":", depth)) + "1" + new string('}', depth)));
            AddEncrypted("deep nesting", _json.Insert(_json.Length - 1, ",\"Unknown\":" + new string('[', depth)));
            if (_members.Length > 0)
                AddEncrypted("deep nesting", ReplaceValue(_members[_random.Range(0, _members.Length - 1)], new string('[', depth) + new string(']', depth)));
        }
    }

    void AddEncrypted(string kind, string text) => Add(kind, Encrypt(text));

    // The members of the flat object the game writes: a name, then a value without nested objects.
    static string[] MemberNames(string json)
    {
        var names = new List<string>();
        int at = 0;
        // Finds each quote followed by a colon and walks back to the opening quote: in
        // {"Money":25} they are at 7 and 1, which gives Money. A string value containing that pair
        // would be taken for a name.
        while ((at = json.IndexOf("\":", at, StringComparison.Ordinal)) > 0)
        {
            int start = json.LastIndexOf('"', at - 1);
            names.Add(json.Substring(start + 1, at - start - 1));
            at += 2;
        }
        return names.ToArray();
    }

    (int Start, int End) ValueSpan(string member)
    {
        // The member must be in the text, which holds for names taken from _members. The first
        // occurrence counts.
        string head = "\"" + member + "\":";
        int start = _json.IndexOf(head, StringComparison.Ordinal) + head.Length;
        int end = start;
        int depth = 0;
        bool inString = false;
        // The end is exclusive and falls on the comma or brace after the value. Commas within an
        // array are passed over by depth and those in strings by inString, so [1,2] stays whole.
        // Braces are not counted, which is enough for a flat object.
        for (; end < _json.Length; end++)
        {
            char c = _json[end];
            if (inString) { if (c == '"' && _json[end - 1] != '\\') inString = false; continue; }
            if (c == '"') inString = true;
            else if (c == '[') depth++;
            else if (c == ']') depth--;
            else if ((c == ',' || c == '}') && depth == 0) break;
        }
        return (start, end);
    }

    string ValueOf(string member)
    {
        var (start, end) = ValueSpan(member);
        return _json[start..end];
    }

    /// <summary>
    /// Starts from the untouched text, so a mutant has one changed value. The new value goes in as
    /// it is, broken or not.
    /// </summary>
    string ReplaceValue(string member, string value)
    {
        var (start, end) = ValueSpan(member);
        return _json[..start] + value + _json[end..];
    }

    string RemoveMember(string member)
    {
        var (_, end) = ValueSpan(member);
        int start = _json.IndexOf("\"" + member + "\":", StringComparison.Ordinal);
        // Takes one comma along with the member: the one behind it, or for the last member the one
        // in front. From {"a":1,"b":2} this leaves {"b":2} or {"a":1}, both valid.
        if (_json[end] == ',') end++;
        else if (_json[start - 1] == ',') start--;
        return _json[..start] + _json[end..];
    }

    /// <summary>
    /// Lists the commas between top-level members. Braces count here, unlike in ValueSpan, because
    /// the unknown members already added may hold objects.
    /// </summary>
    static List<int> CommaPositions(string json)
    {
        var list = new List<int>();
        bool inString = false;
        int depth = 0;
        for (int i = 0; i < json.Length; i++)
        {
            char c = json[i];
            if (inString) { if (c == '"' && json[i - 1] != '\\') inString = false; continue; }
            if (c == '"') inString = true;
            else if (c is '[' or '{') depth++;
            else if (c is ']' or '}') depth--;
            else if (c == ',' && depth == 1) list.Add(i);
        }
        return list;
    }

    /// <summary>
    /// Works on a copy, so the good file survives. The offset must leave 4 bytes before the end.
    /// </summary>
    static byte[] WithInt(byte[] source, int offset, int value)
    {
        var file = (byte[])source.Clone();
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(offset), value);
        return file;
    }

    static string Vector(byte[] file) => Encoding.ASCII.GetString(file, t_prefix, t_vector);

    /// <summary>
    /// Goes by the end of the file, not by the length prefix.
    /// </summary>
    static string Base64(byte[] file) => Encoding.ASCII.GetString(file, t_textAt, file.Length - t_textAt);

    // By hand, since the game's builder refuses some of what these cases need.
    static byte[] Layout(string iv, string base64)
    {
        // Both lengths written are true for a vector of exactly 16 characters; the text may be of
        // any length, whole quads or not.
        var file = new byte[t_textAt + base64.Length];
        BinaryPrimitives.WriteInt32LittleEndian(file, t_vector);
        Encoding.ASCII.GetBytes(iv, file.AsSpan(t_prefix));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(t_prefix + t_vector), base64.Length);
        Encoding.ASCII.GetBytes(base64, file.AsSpan(t_textAt));
        return file;
    }
}
