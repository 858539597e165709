/*
 * Checks that a picture can drop its pixels and later give the same ones again, and that cutting
 * rounded corners leaves the source picture painted or unpainted, as it was found.
 */
using Hoshizora.Game.Content.Art;
using Hoshizora.Platform.Graphics;

namespace Hoshizora.Tests.Content;

public sealed class ArtCanvasTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rounded_picture_keeps_the_square_it_was_cut_from_only_if_it_was_painted_already(bool paintedBefore)
    {
        var square = Picture.Solid("square", new Color(1, 0, 0), 64, 64);
        if (paintedBefore) square.Paint();

        var rounded = ArtCanvas.RoundedCorners(square, radius: 16);
        var px = rounded.CopyPixels();

        Assert.Equal(paintedBefore, square.IsPainted);
        Assert.Equal(0, px[3]); // the corner is cut away
        // Row 32, column 32 of a 64-wide picture with four bytes a pixel: (32 * 64 + 32) * 4 =
        // 8320.
        int centre = (32 * 64 + 32) * 4;
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, px[centre..(centre + 4)]);
        // Let go, the square paints again the same when something else asks for it.
        Assert.Equal(Picture.Solid("again", new Color(1, 0, 0), 64, 64).CopyPixels(), square.CopyPixels());
    }

    [Fact]
    public void A_decoded_picture_let_go_decodes_again_to_the_same_pixels()
    {
        var source = Picture.Solid("dot", new Color(0.2f, 0.4f, 0.6f), 3, 2);
        var decoded = ArtCanvas.Decode("decoded", ArtCanvas.EncodePng(source))!;
        var first = decoded.CopyPixels();

        // The size is asked for before any pixels are read again, so it has to survive the
        // release.
        decoded.ReleasePixels();

        Assert.Equal((3, 2), (decoded.Width, decoded.Height));
        Assert.Equal(source.CopyPixels(), first);
        Assert.Equal(first, decoded.CopyPixels());
        Assert.False(ArtCanvas.IsImage(new byte[] { 0x89, 0x50, 0x4E, 0x47 }));
    }
}
