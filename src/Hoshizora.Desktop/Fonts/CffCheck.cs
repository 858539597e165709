/*
 * Walks a font's CFF table in the order its parts refer to each other and throws
 * FontFormatException when a part it tests is malformed. Check follows the four leading indexes,
 * then uses offsets from the first top dict to reach the glyphs, private dicts and glyph map.
 * Index validates a list and tells where it ends, while Operand and Number decode dict entries.
 * Offsets stay relative to the table's start, except that a private dict gives its subroutines
 * relative to itself.
 */
using System.Runtime.CompilerServices;
namespace Hoshizora.Desktop.Fonts;

/// <summary>
/// The renderer reads CFF outlines through a buffer it believes is 512 MiB long, so none of its own
/// checks hold: here every structure it reaches (the indexes, the top, font and private dicts, the
/// subroutines, the glyph-to-font-dict map) is checked to lie inside the CFF table.
/// </summary>
static class CffCheck
{
    /// <summary>
    /// Operators written as 12 and a second byte carry 0x100, as Operand builds them, so 12 36
    /// cannot be mistaken for a one-byte operator.
    /// </summary>
    const int t_charStrings = 17, t_private = 18, t_subroutines = 19, t_fontDicts = 0x100 | 36, t_fontSelect = 0x100 | 37;

    public static void Check(FontData cff, int glyphs)
    {
        if (cff.U8(0) != 1 || cff.U8(2) < 4) throw new FontFormatException("its CFF outlines have a bad header");
        // These indexes have no offsets of their own: each starts where the one before ends, so
        // the order of the calls is fixed.
        long at = Index(cff, cff.U8(2), out _);         // names
        at = Index(cff, at, out var topDicts);             // top dicts
        at = Index(cff, at, out _);                        // strings
        Index(cff, at, out _);                             // global subroutines
        if (topDicts.Count == 0) throw new FontFormatException("its CFF outlines have no top dict");
        var top = topDicts[0];
        CheckPrivate(cff, top);
        // Operand gives 0 for a missing entry, and offset 0 is the table's header, so 0 can stand
        // for absent.
        long charStrings = Operand(top, t_charStrings, 0);
        if (charStrings == 0) throw new FontFormatException("its CFF outlines have no glyphs");
        Index(cff, charStrings, out _);
        long fontDicts = Operand(top, t_fontDicts, 0);
        if (fontDicts == 0) return;
        Index(cff, fontDicts, out var dicts);
        foreach (var dict in dicts) CheckPrivate(cff, dict);
        long select = Operand(top, t_fontSelect, 0);
        if (select <= 0 || select >= cff.Length) throw new FontFormatException("its CFF outlines have no glyph-to-dict map");
        var map = cff.From(select);
        // Format 0 holds one byte per glyph after the format byte. Format 3 has 3-byte ranges and
        // a 2-byte end mark after a 3-byte head: two ranges need 8 bytes from offset 3.
        if (map.U8(0) == 0) map.Need(1, glyphs);
        else if (map.U8(0) == 3) map.Need(3, 3L * map.U16(1) + 2);
    }

    static void CheckPrivate(FontData cff, FontData dict)
    {
        long size = Operand(dict, t_private, 0), offset = Operand(dict, t_private, 1);
        if (size == 0 || offset == 0) return;
        var own = cff.Slice(offset, size, "CFF");
        long subroutines = Operand(own, t_subroutines, 0);
        // A private dict at 1000 with operand 40 has its subroutines at 1040.
        if (subroutines != 0) Index(cff, offset + subroutines, out _);
    }

    /// <summary>Checks the index at <paramref name="at"/> lies inside; gives its elements and where it ends.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static long Index(FontData cff, long at, out List<FontData> elements)
    {
        elements = new List<FontData>();
        int count = cff.U16(at);
        if (count == 0) return at + 2;
        int size = cff.U8(at + 2);
        if (size is < 1 or > 4) throw new FontFormatException("a CFF index has a bad offset size");
        // Stored offsets count from 1, so data points one byte before the first element. With at =
        // 10, two elements and size 1, the offsets are at 13 to 15 and data is 15; offsets 1, 4, 6
        // give elements at 16 and 19, and 21 is returned.
        long offsets = at + 3, data = offsets + (count + 1L) * size - 1;
        cff.Need(offsets, (count + 1L) * size);
        long Offset(int i)
        {
            long v = 0;
            for (int b = 0; b < size; b++) v = v << 8 | cff.U8(offsets + (long)i * size + b);
            return v;
        }
        long previous = Offset(0);
        for (int i = 1; i <= count; i++)
        {
            long next = Offset(i);
            if (next < previous) throw new FontFormatException("a CFF index runs backwards");
            cff.Need(data + previous, next - previous);
            // The list stops at 4096 elements, but the bounds of later ones are still checked.
            if (elements.Count < 4096) elements.Add(cff.Slice(data + previous, next - previous, "CFF"));
            previous = next;
        }
        return data + previous;
    }

    /// <summary>The <paramref name="n"/>th operand of <paramref name="key"/> in a dict, read as the renderer reads it; 0 when absent.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static long Operand(FontData dict, int key, int n)
    {
        long at = 0;
        while (at < dict.Length)
        {
            // Operands come before their operator, so the list starts afresh after each one. Bytes
            // 189, 250, 124, 18 read as 50 and 1000 for operator 18.
            var operands = new List<long>();
            while (at < dict.Length && dict.U8(at) >= 28) operands.Add(Number(dict, ref at));
            if (at >= dict.Length) return 0;
            int op = dict.U8(at++);
            if (op == 12) op = 0x100 | (at < dict.Length ? dict.U8(at++) : 0);
            if (op == key) return n < operands.Count ? operands[n] : 0;
        }
        return 0;
    }

    static long Number(FontData dict, ref long at)
    {
        int b0 = dict.U8(at++);
        if (b0 == 30)
        {
            // A real number ends at a nibble of 15; its bytes are skipped to reach the next
            // operand and its value is given as 0.
            while (at < dict.Length)
            {
                int v = dict.U8(at++);
                if ((v & 0xF) == 0xF || (v >> 4) == 0xF) break;
            }
            return 0;
        }
        if (b0 >= 32 && b0 <= 246) return b0 - 139;
        if (b0 >= 247 && b0 <= 250) return (b0 - 247) * 256 + Byte(dict, ref at) + 108;
        if (b0 >= 251 && b0 <= 254) return -(b0 - 251) * 256 - Byte(dict, ref at) - 108;
        // The cast to short restores the sign: FF FE gives -2. The bytes are read left to right,
        // each call moving at.
        if (b0 == 28) return (short)(Byte(dict, ref at) << 8 | Byte(dict, ref at));
        if (b0 == 29) return Byte(dict, ref at) << 24 | Byte(dict, ref at) << 16 | Byte(dict, ref at) << 8 | Byte(dict, ref at);
        return 0;
    }

    /// <summary>
    /// Past the end it gives 0 without moving, so a cut-off number still ends Operand's loop.
    /// </summary>
    static int Byte(FontData dict, ref long at) => at < dict.Length ? dict.U8(at++) : 0;
}
