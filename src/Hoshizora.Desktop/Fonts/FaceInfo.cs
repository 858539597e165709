/*
 * Reads from an open FontFile the facts by which faces are ranked and tested, loading only the
 * tables needed. Read gathers names, weight and slant, while Map separately builds the character
 * map for coverage counts. Both start from the face's table directory, and both leave the file
 * open for the caller to dispose.
 */
using System.Runtime.CompilerServices;
using System.Text;

namespace Hoshizora.Desktop.Fonts;

/// <summary>What discovery needs to know of one face: its names, weight and slant, read from its small tables only.</summary>
public sealed record FaceInfo(string Path, int Index, int FaceCount, IReadOnlyList<string> Families, int Weight, bool Italic)
{
    static readonly uint t_name = SfntTable.TagOf("name"), t_os2 = SfntTable.TagOf("OS/2"), t_head = SfntTable.TagOf("head"),
        t_cmap = SfntTable.TagOf("cmap"), t_maxp = SfntTable.TagOf("maxp");

    /// <summary>"PATH#INDEX" for a face of a collection, else the path.</summary>
    public string Source => FaceCount > 1 ? $"{Path}#{Index}" : Path;

    /// <summary>
    /// Takes the first name in FamilyNames' order; a face without usable names goes by its file
    /// name.
    /// </summary>
    public string Family => Families.FirstOrDefault() ?? System.IO.Path.GetFileNameWithoutExtension(Path);

    /// <summary>
    /// A table that is absent or too short gives a default (no names, weight 400, upright) and does
    /// not rule the face out.
    /// </summary>
    public static FaceInfo Read(FontFile file, int index)
    {
        var tables = file.Tables(index);
        var names = tables.FirstOrDefault(t => t.Tag == t_name) is { Length: > 0 } n ? FamilyNames(FontData.Of(file.Read(n), "name")) : new List<string>();
        int weight = tables.FirstOrDefault(t => t.Tag == t_os2) is { Length: >= 6 } o ? FontData.Of(file.Read(o), "OS/2").U16(4) : 400;
        // Bit 1 of the style flags marks italic: 3 (bold and italic) counts, 1 (bold) does not.
        bool italic = tables.FirstOrDefault(t => t.Tag == t_head) is { Length: >= 54 } h && (FontData.Of(file.Read(h), "head").U16(44) & 2) != 0;
        return new FaceInfo(file.Path, index, file.FaceCount, names, weight, italic);
    }

    /// <summary>The character map the renderer would use for the face.</summary>
    public static CharacterMap Map(FontFile file, int index)
    {
        var tables = file.Tables(index);
        var cmap = tables.FirstOrDefault(t => t.Tag == t_cmap);
        var maxp = tables.FirstOrDefault(t => t.Tag == t_maxp);
        if (cmap.Length == 0) throw new FontFormatException("it has no cmap table");
        // The glyph count fills bytes 4 and 5, so six are needed; it becomes the limit for glyph
        // numbers in the map.
        if (maxp.Length < 6) throw new FontFormatException("it has no maxp table");
        return CharacterMap.Read(FontData.Of(file.Read(cmap), "cmap"), FontData.Of(file.Read(maxp), "maxp").U16(4));
    }

    /// <summary>Family and full names in every language the face gives (English first), for matching by name.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static List<string> FamilyNames(FontData name)
    {
        int count = name.U16(2), strings = name.U16(4);
        var found = new List<(int Order, string Text)>();
        for (int i = 0; i < count; i++)
        {
            long at = 6 + 12 * i;
            int platform = name.U16(at), encoding = name.U16(at + 2), language = name.U16(at + 4), id = name.U16(at + 6);
            // 1 is the family name, 4 the full name and 16 the typographic family.
            if (id is not (1 or 4 or 16)) continue;
            int length = name.U16(at + 8), offset = name.U16(at + 10);
            // A string outside the table costs only its own record, whereas a record cut off by
            // the table's end makes U16 throw.
            if (strings + offset + length > name.Length) continue;
            var bytes = new byte[length];
            for (int b = 0; b < length; b++) bytes[b] = name.U8(strings + offset + b);
            // Other encodings give null, which the blank test below drops.
            string? text = platform is 0 or 3 ? Encoding.BigEndianUnicode.GetString(bytes)
                : platform == 1 && encoding == 0 ? Encoding.Latin1.GetString(bytes) : null;
            if (string.IsNullOrWhiteSpace(text)) continue;
            bool english = (platform == 3 && language == 0x409) || (platform == 1 && language == 0);
            // English names rank 0 to 2 and others 3 to 5, so an English full name (2) precedes a
            // Japanese family name (4).
            found.Add(((english ? 0 : 3) + (id == 16 ? 0 : id == 1 ? 1 : 2), text.Trim()));
        }
        // The sort is stable: names of equal rank keep the order of the table.
        return found.OrderBy(f => f.Order).Select(f => f.Text).Distinct().ToList();
    }
}
