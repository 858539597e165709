/*
 * Checks the battle art: sizes, coverage, the common ground line of the enemies, the refusal of
 * bad indexes, and that no two bodies or banners look alike. AllPictures lists the pictures as
 * short strings such as "body 8", and Named turns a string back into its picture. The look-alike
 * tests shrink each picture with Thumbnail and compare the results with Distance.
 */
using Hoshizora.Game.Content.Art.Battle;
using Hoshizora.Platform.Graphics;

namespace Hoshizora.Tests.Content;

public sealed class BattleArtTests
{
    static readonly int[] t_bosses = { 8, 9, 10, 15 };

    public static TheoryData<string, int, int> AllPictures()
    {
        var data = new TheoryData<string, int, int>();
        for (int kind = 0; kind < 16; kind++)
        {
            int size = t_bosses.Contains(kind) ? 640 : 360;
            data.Add($"body {kind}", size, size);
        }
        data.Add("shadow", 240, 72);
        data.Add("target", 160, 160);
        data.Add("town", 1080, 1920);
        data.Add("forest", 1080, 1920);
        for (int i = 0; i < 7; i++) data.Add($"banner {i}", 900, 300);
        return data;
    }

    static Picture Named(string name)
    {
        // "body 12" gives two parts but "shadow" only one, so parts[1] may be read only in the
        // arms for numbered pictures.
        var parts = name.Split(' ');
        return parts[0] switch
        {
            "body" => EnemyArt.Body(ArtFontForTests.Source, int.Parse(parts[1])),
            "banner" => BattleArt.StageBanner(ArtFontForTests.Source, int.Parse(parts[1])),
            "shadow" => EnemyArt.Shadow,
            "target" => EnemyArt.TargetMarker,
            "town" => BattleArt.TownBackground,
            "forest" => BattleArt.ForestBackground,
            _ => throw new ArgumentException(name),
        };
    }

    [Theory]
    [MemberData(nameof(AllPictures))]
    public void Every_picture_paints_at_its_size_and_shows_something(string name, int width, int height)
    {
        var picture = Named(name);
        // Asking twice must give the same object, so a picture is kept and not made anew for each
        // call.
        Assert.Same(picture, Named(name));
        Assert.Equal((width, height), (picture.Width, picture.Height));
        Assert.Equal(width * height * 4, picture.CopyPixels().Length);

        double covered = CoveredShare(picture);
        // A background must leave no pixel clear, while the other pictures need a clear top left
        // corner and between 5 and 90 percent covered.
        if (name is "town" or "forest")
            Assert.Equal(1.0, covered);
        else
        {
            Assert.InRange(covered, 0.05, 0.9);
            Assert.Equal(0, picture.CopyPixels()[3]);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    public void Every_kind_stands_on_the_same_ground_line(int kind)
    {
        var body = EnemyArt.Body(ArtFontForTests.Source, kind);
        // Rows are scanned downwards, so the last row with a pixel more than half opaque wins; the
        // break leaves only the inner loop. An empty picture keeps -1 and fails the range. For a
        // 360-high body the row must lie from 339 to 352.
        int lowest = -1;
        var px = body.CopyPixels();
        for (int y = 0; y < body.Height; y++)
            for (int x = 0; x < body.Width; x++)
                if (px[(y * body.Width + x) * 4 + 3] > 128) { lowest = y; break; }
        Assert.InRange(lowest / (double)body.Height, 0.94, 0.98);
    }

    [Fact]
    public void The_sixteen_kinds_all_look_different()
    {
        var thumbs = Enumerable.Range(0, 16).Select(k => Thumbnail(EnemyArt.Body(ArtFontForTests.Source, k))).ToArray();
        for (int a = 0; a < thumbs.Length; a++)
            for (int b = a + 1; b < thumbs.Length; b++)
                Assert.True(Distance(thumbs[a], thumbs[b]) > 0.015, $"kinds {a} and {b} look alike");
    }

    [Fact]
    public void The_seven_banners_all_look_different()
    {
        var thumbs = Enumerable.Range(0, 7).Select(i => Thumbnail(BattleArt.StageBanner(ArtFontForTests.Source, i))).ToArray();
        for (int a = 0; a < thumbs.Length; a++)
            for (int b = a + 1; b < thumbs.Length; b++)
                Assert.True(Distance(thumbs[a], thumbs[b]) > 0.005, $"banners {a} and {b} look alike");
    }

    [Theory]
    [InlineData("body", -1)]
    [InlineData("body", 16)]
    [InlineData("banner", -1)]
    [InlineData("banner", 7)]
    public void An_index_outside_the_lists_is_refused(string list, int index)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => list == "body" ? EnemyArt.Body(ArtFontForTests.Source, index) : BattleArt.StageBanner(ArtFontForTests.Source, index));
    }

    /// <summary>
    /// Alpha is the fourth byte of each pixel, hence the start at 3. Any alpha above zero counts as
    /// fully covered, soft edges included.
    /// </summary>
    static double CoveredShare(Picture picture)
    {
        var px = picture.CopyPixels();
        long covered = 0;
        for (int i = 3; i < px.Length; i += 4) if (px[i] > 0) covered++;
        return covered / (double)(picture.Width * picture.Height);
    }

    /// <summary>The picture shrunk to 24 × 24 cells of average premultiplied colour, whatever its size.</summary>
    static float[] Thumbnail(Picture picture)
    {
        const int n = 24;
        var px = picture.CopyPixels();
        var cells = new float[n * n * 4];
        var counts = new int[n * n];
        for (int y = 0; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++)
            {
                // Multiplying before the integer division matters, as y / Height alone would
                // always be 0. In a 360-high picture row 14 gives 336 / 360 = 0 and row 15 gives
                // 1, so rows and columns map to 0 to 23.
                int cell = y * n / picture.Height * n + x * n / picture.Width, i = (y * picture.Width + x) * 4;
                counts[cell]++;
                for (int k = 0; k < 4; k++) cells[cell * 4 + k] += px[i + k];
            }
        // Dividing by the cell's own count evens out cells of unequal size, since 640 is not a
        // multiple of 24. A picture under 24 pixels wide or high would leave cells empty and give
        // NaN.
        for (int c = 0; c < cells.Length; c++) cells[c] /= counts[c / 4] * 255f;
        return cells;
    }

    /// <summary>
    /// Mean difference per channel on a scale of 0 to 1: a change of 0.1 in a quarter of the values
    /// gives 0.025.
    /// </summary>
    static double Distance(float[] a, float[] b) => a.Zip(b, (x, y) => Math.Abs(x - y)).Average();
}
