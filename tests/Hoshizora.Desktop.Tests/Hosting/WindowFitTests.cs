/*
 * Checks the arithmetic that sizes and places the window, and the file that remembers its
 * placement, without opening a window. The theory feeds usable areas to WindowFit.FirstWindow, the
 * two Restore tests share a pair of side-by-side displays, and the last test saves a
 * WindowPlacement in a temporary folder and loads it back.
 */
using Hoshizora.Desktop.Hosting;

namespace Hoshizora.Desktop.Tests.Hosting;

public sealed class WindowFitTests
{
    /// <summary>
    /// The height normally decides: 768 * 0.9 = 691.2 gives 691, and 691 * 9 / 16 = 388.7 gives
    /// 389. In the last row the width decides: 500 * 0.9 = 450, and 450 * 16 / 9 = 800.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1366, 768, 389, 691)]
    [InlineData(0, 27, 1920, 1053, 533, 947)]
    [InlineData(0, 0, 3840, 2160, 1094, 1944)]
    // A display wider than it is tall by far less than 9:16: the width bounds the window.
    [InlineData(0, 0, 500, 1080, 450, 800)]
    public void The_first_window_is_9_16_within_90_percent_of_the_usable_area_and_centred(int x, int y, int w, int h, int width, int height)
    {
        var usable = new PixelRect(x, y, w, h);
        var r = WindowFit.FirstWindow(usable);
        Assert.Equal((width, height), (r.Width, r.Height));
        Assert.True(r.Height <= h * 0.9 && r.Width <= w * 0.9);
        Assert.Equal(9f / 16f, (float)r.Width / r.Height, 0.01f);
        // Left margin less right margin. An odd remainder cannot be halved, as with 1366 - 389 =
        // 977, so one pixel either way is allowed.
        Assert.InRange(r.X - x - (w - r.Right + x), -1, 1);
        Assert.InRange(r.Y - y - (h - r.Bottom + y), -1, 1);
    }

    static readonly DisplayArea t_left = new(0, new(0, 0, 1920, 1080), new(0, 0, 1920, 1040));
    static readonly DisplayArea t_right = new(1, new(1920, 0, 1366, 768), new(1920, 0, 1366, 768));

    [Fact]
    public void A_remembered_window_comes_back_where_it_was_while_its_display_exists()
    {
        var saved = new PixelRect(2000, 50, 400, 700);
        Assert.Equal(saved, WindowFit.Restore(saved, new[] { t_left, t_right }));
        // Unplug the right display: the window opens as on a first start instead.
        Assert.Null(WindowFit.Restore(saved, new[] { t_left }));
    }

    [Fact]
    public void A_remembered_window_larger_than_its_display_now_is_shrunk_onto_it()
    {
        // Spans x 1900 to 2500, so 20 columns lie on the left display and 580 on the right one,
        // which takes the window.
        var saved = new PixelRect(1900, -100, 600, 1400);
        var r = WindowFit.Restore(saved, new[] { t_left, t_right })!.Value;
        Assert.Equal(new PixelRect(1920, 0, 600, 768), r);
    }

    [Fact]
    public void A_placement_is_kept_and_read_back_and_a_damaged_one_is_ignored()
    {
        var dir = ProgramRun.TempDir();
        try
        {
            var path = Path.Combine(dir, WindowPlacement.FileName);
            var placement = new WindowPlacement(new PixelRect(10, 20, 300, 533), Maximized: true, FullScreen: false);
            Assert.True(placement.Save(path));
            Assert.Equal(placement, WindowPlacement.Load(path));
            foreach (var damaged in new[] { "", "{", "[]", "{\"x\":1}", "{\"x\":1,\"y\":2,\"width\":-5,\"height\":9,\"maximized\":false,\"fullScreen\":false}" })
            {
                File.WriteAllText(path, damaged);
                Assert.Null(WindowPlacement.Load(path));
            }
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
