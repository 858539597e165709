namespace Hoshizora.Desktop.Fonts;

/// <summary>
/// Checks a single-face font, before the text renderer sees it, wherever that renderer
/// (stb_truetype) reads without looking: the metrics and outline tables must be there and large
/// enough for what they say they hold, and every offset inside them must stay inside.
/// </summary>
public static class FaceCheck
{
    public static void Check(byte[] face)
    {
        var tables = Directory(FontData.Of(face, "font"), face);
        FontData Table(string tag) => tables.TryGetValue(tag, out var t) ? t : throw new FontFormatException($"it has no {tag.Trim()} table");

        var head = Table("head");
        head.Need(0, 54);
        if (head.U16(18) == 0) throw new FontFormatException("its em size is zero");
        var hhea = Table("hhea");
        hhea.Need(0, 36);
        int glyphs = Table("maxp").U16(4);
        if (glyphs == 0) throw new FontFormatException("it has no glyphs");
        int longMetrics = hhea.U16(34);
        if (longMetrics == 0) throw new FontFormatException("it has no horizontal metrics");
        Table("hmtx").Need(0, 4L * longMetrics + 2L * Math.Max(0, glyphs - longMetrics));
        CharacterMap.Read(Table("cmap"), glyphs);

        if (tables.TryGetValue("glyf", out var glyf))
            OutlineCheck.Check(glyf, Table("loca"), head.S16(50), glyphs);
        else if (tables.TryGetValue("CFF ", out var cff))
            CffCheck.Check(cff, glyphs);
        else throw new FontFormatException("it has no outlines the text renderer can draw (glyf or CFF)");

        if (tables.TryGetValue("GPOS", out var gpos)) KerningCheck.CheckPositioning(gpos);
        if (tables.TryGetValue("kern", out var kern)) KerningCheck.CheckPairs(kern);
    }

    static Dictionary<string, FontData> Directory(FontData font, byte[] bytes)
    {
        int count = font.U16(4);
        font.Need(12, 16L * count);
        var tables = new Dictionary<string, FontData>();
        for (int i = 0; i < count; i++)
        {
            long at = 12 + 16 * i;
            var name = SfntTable.TagName(font.U32(at));
            long offset = font.U32(at + 8), length = font.U32(at + 12);
            if (offset + length > bytes.Length) throw new FontFormatException($"its {name} table {FontFile.t_pastTheEnd}");
            tables.TryAdd(name, font.Slice(offset, length, name));
        }
        return tables;
    }
}
