using System.Globalization;

namespace Hoshizora.Tests.Content;

/// <summary>Measuring and vetting the game's Japanese text the way the screen shows it.</summary>
internal static class WordsText
{
    /// <summary>The longest display name a story may have to fit in place of the kitten.</summary>
    public const string LongestKittenName = "クレイル";

    /// <summary>Characters on one line, every one counted as a full-width cell.</summary>
    public static int Width(string line) => new StringInfo(line).LengthInTextElements;

    public static bool IsKanaOrKanji(char c) =>
        c is >= '\u3041' and <= '\u309F'   // hiragana
          or >= '\u30A1' and <= '\u30FA'   // katakana
          or >= '\u4E00' and <= '\u9FFF';  // kanji

    /// <summary>
    /// Whether our rounded typeface draws the character as we mean it: kana, kanji,
    /// Japanese and full-width punctuation, and the few marks the kittens use.
    /// Half-width letters, spaces and kana, and symbols the font lacks (hearts) are out.
    /// </summary>
    public static bool IsShowable(char c) =>
        c is >= '\u3000' and <= '\u30FF'   // Japanese punctuation, full-width space, kana
          or >= '\u4E00' and <= '\u9FFF'   // kanji
          or >= '\uFF01' and <= '\uFF5E'   // full-width ！？（）～ and digits
          or '…' or '♪' or '☆' or '★';

    /// <summary>What is wrong with a block of text shown in a box of the given lines and width.</summary>
    public static IEnumerable<string> Faults(string text, int maxLines, int maxWidth)
    {
        if (string.IsNullOrEmpty(text)) { yield return "empty text"; yield break; }
        var lines = text.Split('\n');
        if (lines.Length > maxLines) yield return $"{lines.Length} lines in \"{text}\"";
        foreach (var line in lines)
        {
            if (line.Length == 0) yield return $"an empty line in \"{text}\"";
            if (Width(line) > maxWidth) yield return $"\"{line}\" is {Width(line)} wide";
            foreach (char c in line.Where(c => !IsShowable(c)))
                yield return $"'{c}' (U+{(int)c:X4}) in \"{line}\"";
        }
    }
}
