using Hoshizora.Game.Content.Art;
using Hoshizora.Game.Content.Art.Kittens;
using Hoshizora.Platform.Graphics;
using SkiaSharp;

namespace Hoshizora.Tests.Content;

/// <summary>
/// Art painted at less than the canvas's size keeps its drawing where it was, in fewer texels;
/// anything that reads a picture without asking for a density still gets it at its full size.
/// </summary>
public sealed class ArtDensityTests
{
    // A red block from (100, 60) to (300, 240) on a clear 401 × 300 picture: the odd width leaves a partly covered last texel.
    static Picture Block() => ArtCanvas.Paint("block", 401, 300, c =>
    {
        using var red = new SKPaint { Color = SKColors.Red };
        c.DrawRect(new SKRect(100, 60, 300, 240), red);
    });

    static byte Alpha(PixelLease px, int x, int y) => px.Span[(y * px.Width + x) * 4 + 3];

    [Theory]
    [InlineData(1f, 401, 300)]
    [InlineData(0.5f, 201, 150)]
    [InlineData(0.375f, 151, 113)]
    [InlineData(0.125f, 51, 38)]
    public void A_picture_painted_at_a_density_has_that_many_texels_and_its_drawing_in_the_same_place(float density, int texelsW, int texelsH)
    {
        var picture = Block();
        using var px = picture.ReadPixels(density);

        Assert.Equal((texelsW, texelsH, density), (px.Width, px.Height, px.Density));
        Assert.Equal(texelsW * texelsH * 4, px.Length);
        int T(float units) => (int)(units * density);
        // Inside the block, well clear of its edges, and outside it on every side.
        Assert.Equal(255, Alpha(px, T(200), T(150)));
        Assert.Equal(255, Alpha(px, T(110), T(70)));
        Assert.Equal(255, Alpha(px, T(290), T(230)));
        foreach (var (x, y) in new[] { (90f, 150f), (310f, 150f), (200f, 50f), (200f, 250f) })
            Assert.Equal(0, Alpha(px, T(x), T(y)));
    }

    [Fact]
    public void Read_without_a_density_a_picture_painted_smaller_comes_at_full_size_and_matches_a_fresh_painting()
    {
        var picture = Block();
        picture.Paint(0.5f);
        Assert.Equal(0.5f, picture.PaintedDensity);

        Assert.Equal(Block().CopyPixels(), picture.CopyPixels());
        Assert.Equal(1f, picture.PaintedDensity);

        // A picture that cannot scale (flat colours, decoded images) answers every density at full size.
        var solid = Picture.Solid("solid", new Color(0, 1, 0), 64, 32);
        using var px = solid.ReadPixels(0.25f);
        Assert.False(solid.Scalable);
        Assert.Equal((64, 32, 1f), (px.Width, px.Height, px.Density));
    }

    [Fact]
    public void A_share_card_the_window_painted_smaller_still_encodes_at_its_full_size()
    {
        var card = KittenArt.Card(CharType.Kuroe);
        var full = card.CopyPixels();
        card.ReleasePixels();
        card.Paint(0.5f);

        using var decoded = SKBitmap.Decode(ArtCanvas.EncodePng(card));

        Assert.Equal((card.Width, card.Height), (decoded.Width, decoded.Height));
        var (x, y) = (360, 400);
        var colour = decoded.GetPixel(x, y);
        int i = (y * card.Width + x) * 4;
        Assert.Equal((full[i], full[i + 1], full[i + 2]), (colour.Red, colour.Green, colour.Blue));
    }

    [Fact]
    public void Rounded_corners_are_cut_at_the_density_they_are_painted_at()
    {
        var rounded = ArtCanvas.RoundedCorners(Block(), radius: 40);
        using var px = rounded.ReadPixels(0.5f);

        Assert.Equal((201, 150), (px.Width, px.Height));
        Assert.Equal(255, Alpha(px, 100, 75));
        Assert.Equal(0, Alpha(px, 0, 0));
        Assert.Equal(0, Alpha(px, 200, 149));
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.5002f, 0.5f)]
    [InlineData(0.51f, 0.5f)]
    [InlineData(0.52f, 0.625f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(0.01f, 0.125f)]
    [InlineData(1f, 1f)]
    [InlineData(1.6f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void A_windows_density_is_the_next_eighth_at_or_above_its_scale_give_or_take_a_little_and_never_above_full(float pixelsPerUnit, float density) =>
        Assert.Equal(density, PictureDensity.ForScale(pixelsPerUnit));
}
