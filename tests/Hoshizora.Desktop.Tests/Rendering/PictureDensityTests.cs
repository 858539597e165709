using Hoshizora.Desktop.Rendering;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Microsoft.Xna.Framework;

namespace Hoshizora.Desktop.Tests.Rendering;

/// <summary>
/// Source rectangles in picture units land on the texels a picture painted at a density has, and
/// pictures painted again at a finer density come back from the worker once each.
/// </summary>
public sealed class PictureDensityTests
{
    public static TheoryData<string, RectF, float, Rectangle> Sources => new()
    {
        // At full size exactly as before: cut at the start, the size rounded.
        { "whole, full size", new RectF(0, 0, 1080, 1920), 1f, new Rectangle(0, 0, 1080, 1920) },
        { "part, full size", new RectF(10.7f, 3.2f, 20.4f, 8.6f), 1f, new Rectangle(10, 3, 20, 9) },
        { "whole, half", new RectF(0, 0, 1080, 1920), 0.5f, new Rectangle(0, 0, 540, 960) },
        // The odd side's last texel is half covered; the whole picture takes it.
        { "whole odd, half", new RectF(0, 0, 641, 761), 0.5f, new Rectangle(0, 0, 321, 381) },
        { "filled part, half", new RectF(0, 0, 320.5f, 761), 0.5f, new Rectangle(0, 0, 160, 381) },
        { "left slice, three eighths", new RectF(0, 0, 24, 761), 0.375f, new Rectangle(0, 0, 9, 286) },
        { "middle slice, three eighths", new RectF(24, 24, 593, 713), 0.375f, new Rectangle(9, 9, 222, 267) },
        { "right slice, three eighths", new RectF(617, 0, 24, 761), 0.375f, new Rectangle(231, 0, 10, 286) },
        { "a sliver stays a texel", new RectF(100, 100, 0.5f, 0.5f), 0.125f, new Rectangle(12, 12, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void A_source_rectangle_maps_to_the_texels_of_its_density(string what, RectF source, float density, Rectangle texels)
    {
        var (w, h) = source.Width >= 1080 ? (1080, 1920) : (641, 761);
        Assert.True(texels == TexelSource.Of(source, density, w, h, PictureDensity.Texels(w, density), PictureDensity.Texels(h, density)), what);
    }

    [Fact]
    public void Slices_that_meet_share_their_texel_edge()
    {
        // A nine-slice of a 641-unit picture with a 24-unit border, at every density.
        for (float d = PictureDensity.Step; d <= 1; d += PictureDensity.Step)
        {
            int texels = PictureDensity.Texels(641, d);
            var left = TexelSource.Of(new RectF(0, 0, 24, 10), d, 641, 10, texels, 10);
            var middle = TexelSource.Of(new RectF(24, 0, 593, 10), d, 641, 10, texels, 10);
            var right = TexelSource.Of(new RectF(617, 0, 24, 10), d, 641, 10, texels, 10);
            Assert.Equal(left.Right, middle.X);
            Assert.Equal(middle.Right, right.X);
            Assert.Equal(texels, right.Right);
        }
    }

    [Fact]
    public async Task A_picture_asked_for_again_and_again_is_painted_once_on_the_worker_at_the_latest_density_and_taken_once()
    {
        float wanted = 0.75f;
        var repaints = new PictureRepaints(_ => wanted);
        int paintings = 0;
        var picture = new Picture("grown", 80, 40, d =>
        {
            Interlocked.Increment(ref paintings);
            return new PixelMemory(PictureDensity.Texels(80, d) * PictureDensity.Texels(40, d) * 4);
        });
        picture.Paint(0.5f);
        // The worker is busy with another picture until the window has grown once more.
        using var busy = new ManualResetEventSlim();
        var before = new Picture("before", 8, 8, d => { busy.Wait(TimeSpan.FromSeconds(30)); return new PixelMemory(PictureDensity.Texels(8, d) * PictureDensity.Texels(8, d) * 4); });
        repaints.Ask(before);

        Assert.True(repaints.Ask(picture));
        Assert.False(repaints.Ask(picture));
        // The window grew again before the worker came to it: painted once, at the latest density.
        wanted = 1;
        busy.Set();
        await repaints.Idle.WaitAsync(TimeSpan.FromSeconds(30));

        Assert.True(repaints.TryTake(out var first, out _));
        Assert.Same(before, first);
        Assert.True(repaints.TryTake(out var taken, out float density));
        Assert.Same(picture, taken);
        Assert.Equal(1f, density);
        Assert.Equal(1f, picture.PaintedDensity);
        Assert.Equal(2, paintings);
        Assert.False(repaints.TryTake(out _, out _));
        Assert.Equal(0, repaints.Waiting);
        // Taken back, it may be asked for again (the window grew once more).
        Assert.True(repaints.Ask(picture));
    }

    [Fact]
    public async Task A_picture_whose_painting_fails_is_not_handed_back_nor_asked_for_every_frame()
    {
        var repaints = new PictureRepaints(_ => 1);
        var broken = new Picture("broken", 80, 40, _ => throw new InvalidOperationException("no paint"));
        var fine = new Picture("fine", 8, 8, d => new PixelMemory(PictureDensity.Texels(8, d) * PictureDensity.Texels(8, d) * 4));

        Assert.True(repaints.Ask(broken));
        Assert.True(repaints.Ask(fine));
        await repaints.Idle.WaitAsync(TimeSpan.FromSeconds(30));

        Assert.True(repaints.TryTake(out var taken, out _));
        Assert.Same(fine, taken);
        Assert.False(repaints.TryTake(out _, out _));
        Assert.False(repaints.Ask(broken));
        Assert.Equal(1, repaints.Waiting);
    }
}
