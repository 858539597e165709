/*
 * Feeds whole and broken fonts to FontFile, FaceCheck and the text renderers behind them. Whole
 * faces must draw in both FontStashSharp and Skia, and each named kind of damage, built by Damage
 * from a good font, must be refused with its reason. Randomly overwritten faces must either be
 * refused or go through Rasterize without an exception. TableOf finds the tables in the raw bytes
 * for both sorts of damage.
 */
using System.Buffers.Binary;
using FontStashSharp;
using FontStashSharp.Interfaces;
using Hoshizora.Desktop.Fonts;
using SkiaSharp;

namespace Hoshizora.Desktop.Tests.Fonts;

/// <summary>Real font files, whole and damaged, through the reader and check that stand before the text renderers.</summary>
public sealed class FontFileTests : IDisposable
{
    readonly string _dir = ProgramRun.TempDir();

    public void Dispose() => ProgramRun.DeleteTempDir(_dir);

    [SkippableFact]
    public void Every_face_of_an_installed_collection_opens_and_draws_kana_and_kanji_in_both_renderers()
    {
        using var file = FontFile.Open(InstalledFonts.Need(InstalledFonts.NotoSansCollection));
        Assert.True(file.FaceCount > 1, $"{file.FaceCount} faces");
        for (int i = 0; i < file.FaceCount; i++)
        {
            // The extracted bytes are a complete font of their own, so both renderers take them
            // without a face index.
            var face = file.StandaloneFace(i);
            var fonts = new FontSystem();
            fonts.AddFont(face);
            var size = fonts.GetFont(32).MeasureString("ほしぞら猫");
            Assert.True(size.X > 100 && size.Y > 20, $"face {i} measures {size}");
            using var data = SKData.CreateCopy(face);
            using var typeface = SKTypeface.FromData(data);
            Assert.NotNull(typeface);
            // Glyph 0 is the one a font shows for a missing character, so five ids other than 0
            // mean that all five characters were found.
            Assert.Equal(5, typeface.GetGlyphs("ほしぞら猫").Count(g => g != 0));
        }
    }

    [SkippableTheory]
    [InlineData("cut to 5,000 bytes", "table lies past the end of the file")]
    [InlineData("cut in half", "table lies past the end of the file")]
    [InlineData("a table moved past the end", "table lies past the end of the file")]
    [InlineData("no tables listed", "lists 0 tables")]
    [InlineData("not a font at all", "it is not a TrueType or OpenType font")]
    [InlineData("collection of a million faces", "lists 1000000 faces")]
    [InlineData("collection face past the end", "its table directory lies past the end")]
    [InlineData("character map outside its table", "the cmap table is cut short")]
    [InlineData("character map search figures too large", "search figures point outside")]
    [InlineData("glyph location past the outlines", "lies outside the glyf table")]
    [InlineData("metrics for fewer glyphs", "the hmtx table is cut short")]
    [InlineData("composite glyph containing itself", "contains itself")]
    [InlineData("an empty file", "its header lies past the end of the file")]
    public void A_damaged_font_is_refused_with_a_reason_before_the_renderer_sees_it(string damage, string reason)
    {
        var original = File.ReadAllBytes(InstalledFonts.Need(InstalledFonts.Maruberi));
        var path = Path.Combine(_dir, "damaged.ttf");
        File.WriteAllBytes(path, Damage(original, damage));

        // Opening and extracting are recorded together, since the test does not mind which of the
        // two refuses the font.
        var e = Record.Exception(() =>
        {
            using var file = FontFile.Open(path);
            file.StandaloneFace(0);
        });

        // An accepted font leaves e null, which is neither type, so it fails here with "accepted"
        // in the message.
        Assert.True(e is FontFormatException or IOException, $"{damage}: {e?.GetType().Name ?? "accepted"} {e?.Message}");
        Assert.Contains(reason, e!.Message);
    }

    [SkippableTheory]
    [InlineData(InstalledFonts.Maruberi, 0)]
    [InlineData(InstalledFonts.NotoSansCollection, 0)]
    public void Randomly_damaged_faces_are_refused_or_draw_every_character_of_the_game_without_harm(string path, int index)
    {
        byte[] whole;
        using (var file = FontFile.Open(InstalledFonts.Need(path))) whole = file.StandaloneFace(index);
        // The fixed seed repeats the same damage in each run, so a failing round can be
        // reproduced.
        var random = new Random(17);
        var text = string.Concat(Hoshizora.Desktop.Fonts.GameGlyphs.Required.Select(char.ConvertFromUtf32)) + "ABCxyz0123!?";
        // The undamaged face is drawn first, so that a fault in loading or drawing as such is not
        // put down to the damage.
        Rasterize(Load(whole), text);
        int refused = 0, drawn = 0;
        for (int round = 0; round < 120; round++)
        {
            var damaged = (byte[])whole.Clone();
            // The damage lands in the structures the renderer navigates by, where a wrong byte sends it astray.
            var (start, length) = TableOf(damaged, t_navigated[random.Next(t_navigated.Length)]);
            // A face need not have all the tables listed; TableOf gives length 0 for a missing
            // one, and the round then counts neither as refused nor as drawn.
            if (length == 0) continue;
            int flips = 1 + random.Next(8);
            // One to eight bytes are overwritten within the table's first 4,096. A new value can
            // equal the old one, so a round may leave the face as it was.
            for (int i = 0; i < flips; i++) damaged[start + random.Next(Math.Min(length, 4096))] = (byte)random.Next(256);
            try { FaceCheck.Check(damaged); }
            catch (FontFormatException) { refused++; continue; }
            // The window turns a face the renderer will not load into the start message; once loaded, every glyph must draw.
            IFontSource source;
            try { source = Load(damaged); }
            catch (Exception) { refused++; continue; }
            // Nothing is caught here: once a face has passed the check and loaded, an exception
            // while drawing fails the test.
            Rasterize(source, text);
            drawn++;
        }
        // Both outcomes must occur: with none refused the damage was never noticed, and with none
        // drawn the renderer was never tried on a damaged face.
        Assert.True(refused > 0 && drawn > 0, $"{refused} refused, {drawn} drawn");
    }

    static readonly string[] t_navigated = { "cmap", "loca", "hhea", "maxp", "head", "hmtx", "GPOS", "kern", "glyf", "CFF " };

    /// <summary>
    /// Reads the table directory of a single-face font: the count at byte 4, then 16-byte records
    /// from byte 12 with tag, checksum, offset and length, all big-endian. Record 2 starts at 12 +
    /// 32 = 44, so its offset is read at 52 and its length at 56. The directory must still be
    /// intact, so callers look a table up before they damage it. An absent tag gives (0, 0).
    /// </summary>
    static (int Offset, int Length) TableOf(byte[] face, string tag)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(4));
        for (int i = 0; i < count; i++)
            if (SfntTable.TagName(BinaryPrimitives.ReadUInt32BigEndian(face.AsSpan(12 + 16 * i))) == tag)
                return ((int)BinaryPrimitives.ReadUInt32BigEndian(face.AsSpan(20 + 16 * i)), (int)BinaryPrimitives.ReadUInt32BigEndian(face.AsSpan(24 + 16 * i)));
        return (0, 0);
    }

    /// <summary>What the window's text does with a face: every glyph's id, metrics, kerning and bitmap.</summary>
    static IFontSource Load(byte[] face) => new FontStashSharp.Rasterizers.StbTrueTypeSharp.StbTrueTypeSharpLoader(new()).Load(face);

    static void Rasterize(IFontSource source, string text)
    {
        int? previous = null;
        foreach (var rune in text.EnumerateRunes())
        {
            var glyph = source.GetGlyphId(rune.Value);
            if (glyph == null) continue;
            source.GetGlyphMetrics(glyph.Value, 24, out _, out int x0, out int y0, out int x1, out int y1);
            int w = x1 - x0, h = y1 - y0;
            // The product is taken as a long so that huge sizes from damaged metrics do not wrap
            // round. A bitmap of 4,194,304 pixels or more, such as 3000 by 2000, is not drawn,
            // which keeps the buffer small.
            if (w > 0 && h > 0 && (long)w * h < 1 << 22) source.RasterizeGlyphBitmap(glyph.Value, 24, new byte[w * h], 0, w, h, w);
            if (previous != null) source.GetGlyphKernAdvance(previous.Value, glyph.Value, 24);
            previous = glyph;
        }
    }

    [SkippableFact]
    public void A_face_index_beyond_the_collection_says_which_faces_there_are()
    {
        using var file = FontFile.Open(InstalledFonts.Need(InstalledFonts.NotoSansCollection));
        var e = Assert.Throws<FontFormatException>(() => file.StandaloneFace(99));
        Assert.Equal($"it holds faces 0 to {file.FaceCount - 1}, not 99", e.Message);
    }

    /// <summary>
    /// Works on a clone, so the caller's font stays whole. A case either patches b and breaks out
    /// to return it, or returns an array of its own. An unknown name throws before the test starts
    /// recording exceptions, so a misspelt case fails instead of passing for a refusal.
    /// </summary>
    static byte[] Damage(byte[] font, string damage)
    {
        var b = (byte[])font.Clone();
        (int Offset, int Length) Table(string tag) => TableOf(b, tag);
        void U16(int at, int value) => BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(at), (ushort)value);
        void U32(int at, uint value) => BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(at), value);
        // Puts a 16-byte collection header before the font: tag, version, number of faces and one
        // face offset. The font therefore begins at byte 16, the right offset for a first face.
        byte[] Collection(uint faces, uint offset)
        {
            var c = new byte[16 + b.Length];
            "ttcf"u8.CopyTo(c);
            BinaryPrimitives.WriteUInt32BigEndian(c.AsSpan(4), 0x00010000);
            BinaryPrimitives.WriteUInt32BigEndian(c.AsSpan(8), faces);
            BinaryPrimitives.WriteUInt32BigEndian(c.AsSpan(12), offset);
            b.CopyTo(c, 16);
            return c;
        }
        switch (damage)
        {
            case "cut to 5,000 bytes": return b[..5000];
            case "cut in half": return b[..(b.Length / 2)];
            // Byte 20 is the offset field of the first record (12 + 8). That table now starts 8
            // bytes before the end, so anything longer than 8 bytes runs past it.
            case "a table moved past the end": U32(20, (uint)b.Length - 8); break;
            case "no tables listed": U16(4, 0); break;
            case "not a font at all": return System.Text.Encoding.UTF8.GetBytes(new string('x', 10_000));
            case "collection of a million faces": return Collection(1_000_000, 16);
            // The file is b.Length + 16 bytes long, so this offset points 84 bytes beyond its end.
            case "collection face past the end": return Collection(1, (uint)b.Length + 100);
            case "an empty file": return Array.Empty<byte>();
            case "character map outside its table":
            {
                var (cmap, length) = Table("cmap");
                // The encoding records start 4 bytes into cmap and take 8 bytes each, the last 4
                // being the subtable's offset, hence 8 + 8 * i. Each one is sent 64 bytes past the
                // table's end, so no intact map is left to fall back on.
                for (int i = 0; i < BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(cmap + 2)); i++) U32(cmap + 8 + 8 * i, (uint)length + 64);
                break;
            }
            case "character map search figures too large":
            {
                var (cmap, _) = Table("cmap");
                for (int i = 0; i < BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(cmap + 2)); i++)
                {
                    int sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(cmap + 8 + 8 * i));
                    // Only a format 4 subtable has these fields: searchRange at byte 8 and
                    // rangeShift at byte 12, which steer a binary search over the segments.
                    if (BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(sub)) == 4) { U16(sub + 8, 0xFFFE); U16(sub + 12, 0xFFFE); }
                }
                break;
            }
            case "glyph location past the outlines":
            {
                var (loca, _) = Table("loca");
                var (head, _) = Table("head");
                bool longOffsets = BinaryPrimitives.ReadInt16BigEndian(b.AsSpan(head + 50)) == 1;
                // A 1 at byte 50 of head means 4-byte locations; otherwise they are 2 bytes and
                // hold half the offset, so 0xFFF0 stands for 131,040. The second entry is changed,
                // which is both the end of glyph 0 and the start of glyph 1.
                if (longOffsets) U32(loca + 4, 0x7FFFFFF0); else U16(loca + 2, 0xFFF0);
                break;
            }
            case "metrics for fewer glyphs":
            {
                var (hhea, _) = Table("hhea");
                var (hmtx, length) = Table("hmtx");
                // Byte 34 of hhea holds the number of full metrics, 4 bytes each. A table of 400
                // bytes has room for 100, and the count becomes 101.
                U16(hhea + 34, length / 4 + 1);
                break;
            }
            case "composite glyph containing itself":
            {
                var (loca, _) = Table("loca");
                var (glyf, _) = Table("glyf");
                var (head, _) = Table("head");
                bool longOffsets = BinaryPrimitives.ReadInt16BigEndian(b.AsSpan(head + 50)) == 1;
                int Location(int g) => longOffsets ? (int)BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(loca + 4 * g)) : 2 * BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(loca + 2 * g));
                // Looks for the first glyph after glyph 0 with at least 16 bytes, the size of the
                // smallest composite: a 10-byte header, flags, part index and two placement bytes.
                // A shorter one would let the writes below spill into its neighbour.
                int g = 1;
                while (Location(g + 1) - Location(g) < 16) g++;
                int at = glyf + Location(g);
                U16(at, 0xFFFF);          // a composite
                U16(at + 10, 0x0002);     // one part, placed by x/y bytes, no more parts
                U16(at + 12, g);          // the part is the glyph itself
                break;
            }
            default: throw new ArgumentException(damage);
        }
        return b;
    }
}
