/*
 * Checks how a picture paints its pixels on demand, lets them go and paints them again. A counter
 * in the painter shows when painting really happens, and a held reader shows that a release does
 * not disturb memory in use.
 */
using Hoshizora.Platform.Graphics;

namespace Hoshizora.Tests.Engine;

public sealed class PicturePixelsTests
{
    [Fact]
    public void Pixels_let_go_while_a_reader_holds_them_stay_whole_for_that_reader_and_are_painted_anew_after()
    {
        int paintings = 0;
        var picture = new Picture("counted", 2, 1, () => { paintings++; return new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }; });

        using (var held = picture.ReadPixels())
        {
            picture.ReleasePixels();
            Assert.False(picture.IsPainted);
            // Another thread's let-go must not pull the memory from under a reader (an upload, an encoding).
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Assert.Equal(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, held.Span.ToArray());
        }

        Assert.Equal(1, paintings);
        // The release dropped the picture's own pixels, so this copy runs the painter a second
        // time.
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, picture.CopyPixels());
        Assert.Equal(2, paintings);
        Assert.True(picture.IsPainted);
    }

    [Fact]
    public void A_painter_that_hands_over_the_wrong_size_is_refused_and_nothing_is_kept()
    {
        // At four bytes a pixel, as in the 2 × 1 picture above with its 8, a 4 × 4 picture needs
        // 64 bytes, not 10.
        var picture = new Picture("short", 4, 4, () => new byte[10]);

        var e = Assert.Throws<InvalidOperationException>(() => picture.Paint());
        Assert.Contains("short", e.Message);
        Assert.False(picture.IsPainted);
    }
}
