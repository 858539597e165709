using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Runtime.CompilerServices;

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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static unsafe IEnumerable<string> Literals(Assembly assembly)
    {
        if (!assembly.TryGetRawMetadata(out byte* blob, out int length)) return Array.Empty<string>();
        var reader = new MetadataReader(blob, length);
        var texts = new List<string>();
        var handle = MetadataTokens.UserStringHandle(1);
        for (int n = 0; n < reader.GetHeapSize(HeapIndex.UserString) && !handle.IsNil; n++)
        {
            texts.Add(reader.GetUserString(handle));
            handle = reader.GetNextHandle(handle);
        }
        return texts;
    }
}
