/*
 * Checks a face's glyf and loca tables and rejects a bad outline by exception; returning normally
 * is the pass. Check finds each glyph's bytes through loca, then hands a simple glyph to
 * CheckSimple and a composite one to Components, which returns the glyphs it names. CheckNesting
 * runs last, because a composite may name a glyph that comes later in the table.
 */
using System.Runtime.CompilerServices;
namespace Hoshizora.Desktop.Fonts;

/// <summary>
/// Walks every TrueType outline the way the renderer will: each glyph's points must fit in its own
/// bytes, and composite glyphs must name real glyphs without looping (the renderer follows them by
/// recursion, so a loop or a very deep chain would overflow its stack).
/// </summary>
static class OutlineCheck
{
    /// <summary>
    /// A simple glyph counts as depth 1, so 15 composites nested above one reach 16 and pass; one
    /// more is refused.
    /// </summary>
    const int MaxComponentDepth = 16;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Check(FontData glyf, FontData loca, int locaFormat, int glyphs)
    {
        if (locaFormat is not (0 or 1)) throw new FontFormatException($"its glyph location format {locaFormat} is unknown");
        // Glyph g runs from entry g to entry g + 1, so the table needs one entry more than there
        // are glyphs.
        loca.Need(0, (glyphs + 1L) * (locaFormat == 0 ? 2 : 4));
        // Format 0 stores half the byte offset in 16 bits: an entry of 50 means byte 100.
        long Location(int g) => locaFormat == 0 ? 2L * loca.U16(2 * g) : loca.U32(4 * g);
        // An entry stays null unless its glyph is composite; CheckNesting tells the two kinds
        // apart by that.
        var parts = new int[glyphs][];
        for (int g = 0; g < glyphs; g++)
        {
            long start = Location(g), end = Location(g + 1);
            if (start > glyf.Length || end > glyf.Length) throw new FontFormatException($"glyph {g} lies outside the glyf table");
            if (end <= start) continue;
            var glyph = glyf.Slice(start, end - start, "glyf");
            int contours = glyph.S16(0);
            if (contours > 0) CheckSimple(glyph, contours);
            else if (contours < 0) parts[g] = Components(glyph, glyphs);
        }
        CheckNesting(parts);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void CheckSimple(FontData glyph, int contours)
    {
        // The header takes 10 bytes, then come 2 per contour for its last point; the final one
        // plus 1 is the point count.
        long at = 10 + 2L * contours;
        int points = glyph.U16(at - 2) + 1;
        at += 2 + glyph.U16(at);
        var bytes = glyph.Bytes;
        long xBytes = 0, yBytes = 0;
        for (int p = 0; p < points;)
        {
            if (at >= bytes.Length) glyph.Need(at, 1);
            int flags = bytes[(int)at++], repeat = 1;
            if ((flags & 8) != 0)
            {
                if (at >= bytes.Length) glyph.Need(at, 1);
                repeat += bytes[(int)at++];
            }
            // A point's x takes one byte, none when it repeats the last x, or two. Flags 10 (8 +
            // 2) with repeat byte 3 cover 4 points: 4 bytes of x and 8 of y.
            xBytes += repeat * ((flags & 2) != 0 ? 1 : (flags & 16) != 0 ? 0 : 2);
            yBytes += repeat * ((flags & 4) != 0 ? 1 : (flags & 32) != 0 ? 0 : 2);
            p += repeat;
        }
        glyph.Need(at, xBytes + yBytes);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static int[] Components(FontData glyph, int glyphs)
    {
        var parts = new List<int>();
        long at = 10;
        int flags;
        do
        {
            flags = glyph.U16(at);
            // Read as signed, an index above 32767 turns negative and is refused too.
            int part = glyph.S16(at + 2);
            if (part < 0 || part >= glyphs) throw new FontFormatException($"a composite glyph names glyph {part} of {glyphs}");
            parts.Add(part);
            at += 4;
            // Point-matched placement is not read by the renderer, which then reads on from here.
            if ((flags & 2) != 0) at += (flags & 1) != 0 ? 4 : 2;
            at += (flags & 8) != 0 ? 2 : (flags & 64) != 0 ? 4 : (flags & 128) != 0 ? 8 : 0;
            // Checked each round, so the glyph's length bounds the loop even if bit 32 stays set.
            glyph.Need(0, at);
        }
        while ((flags & 32) != 0);
        return parts.ToArray();
    }

    /// <summary>
    /// Walks depth first on a stack of its own, so a hostile chain cannot exhaust the call stack
    /// here.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void CheckNesting(int[][] parts)
    {
        var depth = new int[parts.Length]; // 0 not visited, -1 being visited, else 1 + deepest part
        var stack = new Stack<(int Glyph, int Next)>();
        for (int root = 0; root < parts.Length; root++)
        {
            if (parts[root] == null || depth[root] != 0) continue;
            stack.Push((root, 0));
            depth[root] = -1;
            while (stack.Count > 0)
            {
                var (g, next) = stack.Pop();
                var list = parts[g];
                if (next < list.Length)
                {
                    // The parent goes back first, pointing at its next part, so it resumes once
                    // the part above it is done.
                    stack.Push((g, next + 1));
                    int part = list[next];
                    if (depth[part] == -1) throw new FontFormatException($"composite glyph {g} contains itself");
                    if (depth[part] == 0 && parts[part] != null) { depth[part] = -1; stack.Push((part, 0)); }
                    continue;
                }
                int deepest = 0;
                // By now each composite part has its final depth, as it was finished before this
                // glyph came up again.
                foreach (var part in list) deepest = Math.Max(deepest, parts[part] == null ? 1 : depth[part]);
                depth[g] = deepest + 1;
                if (depth[g] > MaxComponentDepth) throw new FontFormatException($"composite glyph {g} nests more than {MaxComponentDepth} deep");
            }
        }
    }
}
