namespace Hoshizora.Desktop.Fonts;

/// <summary>
/// The renderer looks up kerning between two glyphs in the GPOS pair-adjustment lookups (else the
/// old kern table), following their offsets and counts unchecked: here every structure it can reach
/// is checked to lie inside its table.
/// </summary>
static class KerningCheck
{
    public static void CheckPairs(FontData kern)
    {
        if (kern.U16(2) < 1) return;
        if (kern.U16(8) != 1) return;
        kern.Need(18, 6L * kern.U16(10));
    }

    public static void CheckPositioning(FontData gpos)
    {
        if (gpos.U16(0) != 1 || gpos.U16(2) != 0) return;
        var lookups = gpos.From(gpos.U16(8));
        int count = lookups.U16(0);
        for (int i = 0; i < count; i++)
        {
            var lookup = lookups.From(lookups.U16(2 + 2 * i));
            if (lookup.U16(0) != 2) continue;
            int subtables = lookup.U16(4);
            for (int s = 0; s < subtables; s++) CheckPairAdjustment(lookup.From(lookup.U16(6 + 2 * s)));
        }
    }

    static void CheckPairAdjustment(FontData table)
    {
        int format = table.U16(0);
        int lastCovered = LastCoverageIndex(table.From(table.U16(2)));
        if (lastCovered < 0 || format is not (1 or 2)) return;
        if (table.U16(4) != 4 || table.U16(6) != 0) return; // only advance-only pairs are read
        if (format == 1)
        {
            int sets = table.U16(8);
            table.Need(10, 2L * (lastCovered + 1));
            for (int i = 0; i < Math.Min(sets, lastCovered + 1); i++)
            {
                var set = table.From(table.U16(10 + 2 * i));
                set.Need(2, 4L * set.U16(0));
            }
            return;
        }
        CheckClasses(table.From(table.U16(8)));
        CheckClasses(table.From(table.U16(10)));
        table.Need(16, 2L * table.U16(12) * table.U16(14));
    }

    /// <summary>The largest index the coverage table can give, or -1 when it covers nothing.</summary>
    static int LastCoverageIndex(FontData coverage)
    {
        int format = coverage.U16(0), count = coverage.U16(2);
        if (format == 1)
        {
            coverage.Need(4, 2L * count);
            return count - 1;
        }
        if (format != 2) return -1;
        coverage.Need(4, 6L * count);
        int last = -1;
        for (int i = 0; i < count; i++)
        {
            long at = 4 + 6 * i;
            int start = coverage.U16(at), end = coverage.U16(at + 2);
            if (end >= start) last = Math.Max(last, coverage.U16(at + 4) + end - start);
        }
        return last;
    }

    static void CheckClasses(FontData classes)
    {
        int format = classes.U16(0);
        if (format == 1) classes.Need(6, 2L * classes.U16(4));
        else if (format == 2) classes.Need(4, 6L * classes.U16(2));
    }
}
