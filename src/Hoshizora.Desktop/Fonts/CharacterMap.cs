/*
 * Turns characters into glyph numbers through one subtable of a font's cmap table. Read picks the
 * subtable and runs Check on it before handing the map out; GlyphOf then decodes by format,
 * leaving format 4 to SegmentGlyph. Lookups count on that order, since GlyphOf treats whatever is
 * not format 0, 4 or 6 as grouped data, and Check is what turns other formats away. Glyph 0 means
 * the character is missing.
 */
using System.Runtime.CompilerServices;
namespace Hoshizora.Desktop.Fonts;

/// <summary>
/// The character map the text renderer uses: of a face's Unicode subtables, the last one listed
/// (Windows Unicode BMP or full repertoire, or any Unicode-platform table), which is the one stb_truetype picks.
/// </summary>
public sealed class CharacterMap
{
    /// <summary>
    /// Runs from the subtable's first byte to the end of cmap, so offsets below count from the
    /// subtable.
    /// </summary>
    readonly FontData _map;
    readonly int _format;

    CharacterMap(FontData map, int format)
    {
        _map = map;
        _format = format;
    }

    /// <summary>The map the renderer will use, checked so that no lookup reads outside it or yields a glyph the face lacks.</summary>
    public static CharacterMap Read(FontData cmap, int glyphCount)
    {
        int count = cmap.U16(2);
        cmap.Need(4, 8L * count);
        // Offsets are unsigned 32-bit values held in a long, so -1 cannot be mistaken for one.
        long chosen = -1;
        for (int i = 0; i < count; i++)
        {
            int platform = cmap.U16(4 + 8 * i), encoding = cmap.U16(6 + 8 * i);
            // Later matches overwrite earlier ones: with records (0,3), (3,1), (1,0) the offset
            // kept is that of (3,1).
            if (platform == 0 || (platform == 3 && encoding is 1 or 10)) chosen = cmap.U32(8 + 8 * i);
        }
        if (chosen < 0) throw new FontFormatException("it has no Unicode character map");
        var map = cmap.From(chosen);
        var result = new CharacterMap(map, map.U16(0));
        result.Check(glyphCount);
        return result;
    }

    public bool Contains(int codepoint) => GlyphOf(codepoint) != 0;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int GlyphOf(int codepoint)
    {
        switch (_format)
        {
            case 0: return codepoint < 256 ? _map.U8(6 + codepoint) : 0;
            case 6:
            {
                int first = _map.U16(6), count = _map.U16(8);
                // With first 32 and count 95, code 65 reads the entry at 10 + 2 * 33 = 76, and
                // code 127 is already outside.
                return codepoint >= first && codepoint < first + count ? _map.U16(10 + 2 * (codepoint - first)) : 0;
            }
            case 4: return codepoint > 0xFFFF ? 0 : SegmentGlyph(codepoint);
            default:
            {
                // Formats 12 and 13 differ only in the result: in a group from 0x3041 with glyph
                // 100, 0x3043 gives 102 in format 12 and 100 in format 13. The search relies on
                // groups in ascending order; with no groups, hi starts at -1 and the result is 0.
                long groups = _map.U32(12);
                long lo = 0, hi = groups - 1;
                while (lo <= hi)
                {
                    long mid = (lo + hi) / 2;
                    long at = 16 + 12 * mid;
                    uint start = _map.U32(at), end = _map.U32(at + 4);
                    if (codepoint < start) hi = mid - 1;
                    else if (codepoint > end) lo = mid + 1;
                    else return (int)(_map.U32(at + 8) + (_format == 12 ? codepoint - start : 0));
                }
                return 0;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    int SegmentGlyph(int c)
    {
        int segments = _map.U16(6) / 2, lo = 0, hi = segments - 1;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            // Narrows to the first segment whose end is not below c. With ends 0x7E, 0x30FF,
            // 0xFFFF and c 0x3042, hi becomes 1, then lo becomes 1.
            if (_map.U16(14 + 2 * mid) < c) lo = mid + 1; else hi = mid;
        }
        int s = lo;
        if (segments == 0 || _map.U16(14 + 2 * s) < c) return 0;
        // Two padding bytes follow the end codes, hence 16 and not 14. With three segments the
        // starts begin at 22, the deltas at 28 and the ranges at 34.
        int start = _map.U16(16 + 2 * segments + 2 * s);
        if (c < start) return 0;
        int delta = _map.U16(16 + 4 * segments + 2 * s);
        long rangeAt = 16 + 6 * segments + 2 * s;
        int range = _map.U16(rangeAt);
        // Wrapping at 16 bits lets an unsigned delta subtract: 0x41 + 0xFFC2 = 0x10003, which
        // gives glyph 3.
        if (range == 0) return (c + delta) & 0xFFFF;
        // A range counts bytes from its own entry, not from the subtable's start: an entry at 36
        // holding 4 puts the segment's first glyph at 40.
        int glyph = _map.U16(rangeAt + range + 2 * (c - start));
        // A stored 0 must stay 0; adding delta would turn a missing character into some glyph.
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Check(int glyphCount)
    {
        void Glyph(long glyph)
        {
            // Glyphs are numbered from 0, so glyphCount itself is already one too many.
            if (glyph >= glyphCount) throw new FontFormatException($"its character map names glyph {glyph} of {glyphCount}");
        }
        switch (_format)
        {
            case 0:
                _map.Need(6, 256);
                for (int c = 0; c < 256; c++) Glyph(_map.U8(6 + c));
                break;
            case 6:
            {
                int count = _map.U16(8);
                _map.Need(10, 2L * count);
                for (int i = 0; i < count; i++) Glyph(_map.U16(10 + 2 * i));
                break;
            }
            case 4: CheckSegments(Glyph); break;
            case 12 or 13:
            {
                long groups = _map.U32(12);
                // Comes before the loop so that a huge group count is refused at once.
                _map.Need(16, 12 * groups);
                for (long g = 0; g < groups; g++)
                {
                    long at = 16 + 12 * g;
                    uint start = _map.U32(at), end = _map.U32(at + 4), first = _map.U32(at + 8);
                    if (end < start) throw new FontFormatException("its character map has a group that ends before it starts");
                    Glyph(_format == 12 ? first + (end - start) : first);
                }
                break;
            }
            default: throw new FontFormatException($"its character map has format {_format}, which the text renderer cannot read");
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void CheckSegments(Action<long> glyph)
    {
        int segments = _map.U16(6) / 2;
        if (segments == 0) throw new FontFormatException("its character map is empty");
        _map.Need(14, 8L * segments + 2);
        // The renderer's binary search steps by these stored figures without checking them: every
        // place it can land must be a segment.
        int searchRange = _map.U16(8) / 2, selector = _map.U16(10), rangeShift = _map.U16(12) / 2;
        // Adds up the furthest the search can step. Five segments give searchRange 4, selector 2
        // and rangeShift 1, so reach is 1 + 2 + 1 = 4, the last segment.
        long reach = rangeShift;
        for (int k = 1; k <= selector && k < 17; k++) reach += searchRange >> k;
        if (selector > 16 || rangeShift >= segments || reach >= segments)
            throw new FontFormatException("its character map's search figures point outside it");
        for (int s = 0; s < segments; s++)
        {
            int end = _map.U16(14 + 2 * s), start = _map.U16(16 + 2 * segments + 2 * s);
            // Such a segment covers no character; SegmentGlyph returns 0 if its search lands
            // there.
            if (start > end) continue;
            int delta = _map.U16(16 + 4 * segments + 2 * s);
            long rangeAt = 16 + 6 * segments + 2 * s;
            int range = _map.U16(rangeAt);
            if (range == 0)
            {
                // The closing segment conventionally ends at 0xFFFF, which is no character, so its
                // glyph is not tested.
                for (int c = start; c <= end; c++) if (c != 0xFFFF) glyph((c + delta) & 0xFFFF);
                continue;
            }
            // Two bytes per character, so codes 10 to 12 need 6; Slice throws if they run past the
            // map.
            var ids = _map.Slice(rangeAt + range, 2L * (end - start + 1)).Bytes;
            for (int i = 0; i < ids.Length; i += 2) glyph(ids[i] << 8 | ids[i + 1]);
        }
    }
}
