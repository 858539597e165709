using System.Buffers.Binary;
using System.Reflection;
using System.Reflection.Metadata;
using System.Runtime.CompilerServices;
using System.Text;

namespace Hoshizora.Desktop.Fonts;

/// <summary>
/// The Japanese characters a font must have for this game: every kana, and every kanji, kana and
/// full-width sign written in the game's own text, read from the string literals of the game and engine assemblies
/// so the list can never fall behind the words.
/// </summary>
public static class GameGlyphs
{
    static readonly Lazy<int[]> s_required = new(Collect);

    /// <summary>Every hiragana and katakana: a face without them all is no Japanese font.</summary>
    public static IReadOnlyList<int> Kana { get; } =
        Enumerable.Range(0x3041, 0x3093 - 0x3041 + 1).Concat(Enumerable.Range(0x30A1, 0x30F6 - 0x30A1 + 1)).ToArray();

    /// <summary>The kana and every Japanese character the game writes.</summary>
    public static IReadOnlyList<int> Required => s_required.Value;

    public static bool IsJapanese(int c) =>
        c is >= 0x3000 and <= 0x30FF // signs, hiragana, katakana
        or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF // kanji
        or >= 0xFF01 and <= 0xFF5E; // full-width letters and figures

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static int[] Collect()
    {
        var found = new SortedSet<int>(Kana);
        foreach (var assembly in new[] { typeof(Game.HoshizoraGame).Assembly, typeof(global::Hoshizora.Platform.Core.Runtime).Assembly })
            foreach (var text in Literals(assembly))
                for (int i = 0; i < text.Length; i++)
                {
                    int c = char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text, i++) : text[i];
                    if (IsJapanese(c)) found.Add(c);
                }
        return found.ToArray();
    }

    /// <summary>
    /// The assembly's string literals: its metadata's user-string heap, read here rather than with
    /// the System.Reflection.Metadata library, which every start would otherwise load (and keep
    /// resident, some 1.2 MB) for this alone; the raw metadata itself comes from the runtime.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static unsafe IEnumerable<string> Literals(Assembly assembly)
    {
        if (!assembly.TryGetRawMetadata(out byte* blob, out int length)) return Array.Empty<string>();
        return UserStrings(new ReadOnlySpan<byte>(blob, length));
    }

    /// <summary>The strings of the "#US" heap of a metadata block (ECMA-335 II.24.2.2 and II.24.2.4).</summary>
    internal static List<string> UserStrings(ReadOnlySpan<byte> metadata)
    {
        var texts = new List<string>();
        if (metadata.Length < 20 || BinaryPrimitives.ReadUInt32LittleEndian(metadata) != 0x424A5342) return texts;
        int at = 16 + BinaryPrimitives.ReadInt32LittleEndian(metadata[12..]);
        int streams = BinaryPrimitives.ReadUInt16LittleEndian(metadata[(at + 2)..]);
        at += 4;
        for (int s = 0; s < streams; s++)
        {
            int offset = BinaryPrimitives.ReadInt32LittleEndian(metadata[at..]), size = BinaryPrimitives.ReadInt32LittleEndian(metadata[(at + 4)..]);
            var name = metadata[(at + 8)..];
            int nameLength = name.IndexOf((byte)0);
            at += 8 + ((nameLength + 4) & ~3);
            if (!name[..nameLength].SequenceEqual("#US"u8)) continue;
            var heap = metadata.Slice(offset, size);
            // Entry 0 is the empty string; each entry is a compressed length, UTF-16 text and one flag byte.
            for (int i = 1; i < heap.Length;)
            {
                int b = heap[i], prefix, n;
                if ((b & 0x80) == 0) (prefix, n) = (1, b);
                else if ((b & 0xC0) == 0x80) (prefix, n) = (2, ((b & 0x3F) << 8) | heap[i + 1]);
                else (prefix, n) = (4, ((b & 0x1F) << 24) | (heap[i + 1] << 16) | (heap[i + 2] << 8) | heap[i + 3]);
                if (n > 0) texts.Add(Encoding.Unicode.GetString(heap.Slice(i + prefix, n - 1)));
                i += prefix + n;
            }
        }
        return texts;
    }
}
