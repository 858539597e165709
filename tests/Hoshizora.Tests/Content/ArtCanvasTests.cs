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
        int centre = (32 * 64 + 32) * 4;
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, px[centre..(centre + 4)]);
        // Let go, the square paints again the same when something else asks for it.
        Assert.Equal(Picture.Solid("again", new Color(1, 0, 0), 64, 64).CopyPixels(), square.CopyPixels());
    }
}
