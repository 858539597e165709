using System.Text;

namespace Hoshizora.Platform.Text;

/// <summary>
/// Unicode normalization form C, from the game's own copy of the Unicode data: the game runs
/// without the system's culture library (invariant globalization), where
/// <see cref="string.Normalize()"/> hands back any text that is not plain ASCII unchanged, so a
/// name written with separate voicing marks (カ + ゛, as macOS file names and some pasted text
/// come) would not be made one with its precomposed spelling (ガ).
/// </summary>
public static class CanonicalComposition
{
    static readonly Lazy<CompositionTable> s_table = new(CompositionTable.Load);

    const int t_sBase = 0xAC00, t_lBase = 0x1100, t_vBase = 0x1161, t_tBase = 0x11A7;
    const int t_lCount = 19, t_vCount = 21, t_tCount = 28, t_nCount = t_vCount * t_tCount, t_sCount = t_lCount * t_nCount;

    /// <summary>
    /// The text in normalization form C. Like <see cref="string.Normalize()"/> with the culture
    /// library, it throws <see cref="ArgumentException"/> on a lone surrogate and on U+FFFE.
    /// </summary>
    public static string Compose(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        // Below U+0300 there is nothing to compose or decompose that would not compose back.
        if (!text.AsSpan().ContainsAnyExceptInRange('\0', '\u02FF')) return text;
        var table = s_table.Value;
        var cps = new List<int>(text.Length + 8);
        for (int i = 0; i < text.Length; i++)
        {
            if (!Rune.TryGetRuneAt(text, i, out var rune) || rune.Value == 0xFFFE)
                throw new ArgumentException("the text holds a lone surrogate or U+FFFE", nameof(text));
            Decompose(table, rune.Value, cps);
            i += rune.Utf16SequenceLength - 1;
        }
        PutInCanonicalOrder(table, cps);
        int length = ComposeInPlace(table, cps);
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < length; i++) sb.Append(char.ConvertFromUtf32(cps[i]));
        return sb.ToString();
    }

    static void Decompose(CompositionTable table, int cp, List<int> into)
    {
        int s = cp - t_sBase;
        if (s is >= 0 and < t_sCount)
        {
            into.Add(t_lBase + s / t_nCount);
            into.Add(t_vBase + s % t_nCount / t_tCount);
            if (s % t_tCount != 0) into.Add(t_tBase + s % t_tCount);
            return;
        }
        if (table.DecompositionOf(cp) is not { } parts) { into.Add(cp); return; }
        foreach (int p in parts) Decompose(table, p, into);
    }

    // Each run of combining marks sorted by class, keeping the order of marks of one class.
    static void PutInCanonicalOrder(CompositionTable table, List<int> cps)
    {
        for (int i = 1; i < cps.Count; i++)
        {
            int cls = table.ClassOf(cps[i]);
            if (cls == 0) continue;
            for (int j = i; j > 0 && table.ClassOf(cps[j - 1]) > cls; j--) (cps[j - 1], cps[j]) = (cps[j], cps[j - 1]);
        }
    }

    // Each mark joins the last starter when no mark of its class or higher (nor a starter) stands between them.
    static int ComposeInPlace(CompositionTable table, List<int> cps)
    {
        if (cps.Count == 0) return 0;
        int starter = 0, written = 1;
        int lastClass = table.ClassOf(cps[0]) == 0 ? 0 : 256;
        for (int i = 1; i < cps.Count; i++)
        {
            int cp = cps[i], cls = table.ClassOf(cp);
            int composite = lastClass < cls || lastClass == 0 ? Composite(table, cps[starter], cp) : -1;
            if (composite >= 0)
            {
                cps[starter] = composite;
                continue;
            }
            if (cls == 0) starter = written;
            lastClass = cls;
            cps[written++] = cp;
        }
        return written;
    }

    static int Composite(CompositionTable table, int first, int second)
    {
        int l = first - t_lBase, v = second - t_vBase;
        if (l is >= 0 and < t_lCount && v is >= 0 and < t_vCount) return t_sBase + (l * t_vCount + v) * t_tCount;
        int s = first - t_sBase, t = second - t_tBase;
        if (s is >= 0 and < t_sCount && s % t_tCount == 0 && t is > 0 and < t_tCount) return first + t;
        return table.Composite(first, second);
    }
}
