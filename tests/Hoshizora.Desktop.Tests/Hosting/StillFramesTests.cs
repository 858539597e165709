/*
 * Checks when StillFrames.CanSkip lets a frame be left out, using a real Runtime with one label
 * and one image and a clock that the test moves. Next advances both and returns the decision,
 * where true means the frame may be skipped. The comparison is built on a renderer that draws
 * nothing, so no window or graphics device is needed.
 */
using System.Numerics;
using Hoshizora.Desktop.Hosting;
using Hoshizora.Desktop.Rendering;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Services;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Desktop.Tests.Hosting;

/// <summary>Which frames a paced window may leave out: only those that would look like the one on screen.</summary>
public sealed class StillFramesTests : IDisposable
{
    /// <summary>
    /// Supplies only text measuring and a scale. The 0.5 fits the 1080 by 1920 screen to the 540 by
    /// 960 window that Next assumes.
    /// </summary>
    sealed class Measuring : IRenderer
    {
        public ITextMeasurer Text { get; } = new EstimatedTextMeasurer();
        public float PixelsPerUnit => 0.5f;
        public void Begin(Color clearColor) { }
        public void DrawPicture(Picture picture, in Matrix3x2 world, RectF dest, RectF source, Color tint) { }
        public void FillRect(in Matrix3x2 world, RectF dest, Color color) { }
        public void DrawText(ReadOnlyMemory<char> text, float size, in Matrix3x2 world, Vector2 position, Color color) { }
        public void SetClip(RectF? canvasRect) { }
        public void End() { }
    }

    readonly Runtime _rt = new(DeviceServices.InMemory(seed: 1)) { ThrowOnComponentError = true };
    readonly Label _label;
    readonly Image _image;
    double _now;
    readonly StillFrames _still;

    public StillFramesTests()
    {
        (_label, _image) = _rt.Build(() =>
        {
            var root = _rt.CreateObject("Screen");
            root.SizeDelta = new Vector2(1080, 1920);
            var image = root.Add("Panel", Anchor.Center, 0, 0, 400, 200).AddImage(Picture.Solid("panel", Color.White));
            return (root.Add("Text", Anchor.Top, 0, 100, 600, 80).AddLabel("２５円", 48, Color.White), image);
        });
        _rt.Tick(1 / 60f);
        // The lambda reads the field at each call, so later changes of _now move the clock that
        // StillFrames sees.
        _still = new StillFrames(new FrameSignature(new Measuring()), () => _now);
    }

    public void Dispose() => _rt.Dispose();

    /// <summary>
    /// Only the clock takes the given seconds; the runtime advances by 1/60 s each time, so a long
    /// gap can make the refresh due without changing the scene.
    /// </summary>
    bool Next(double seconds = 1 / 60.0, int width = 540, int height = 960)
    {
        _now += seconds;
        _rt.Tick(1 / 60f);
        return _still.CanSkip(_rt, width, height);
    }

    [Fact]
    public void A_frame_like_the_one_on_screen_is_left_out_until_the_refresh_is_due()
    {
        Assert.False(Next());
        Assert.True(Next());
        // About 0.217 s have passed since the first frame was drawn, still under the quarter
        // second; the next step brings it to about 0.317 s.
        Assert.True(Next(0.2));
        Assert.False(Next(0.1));      // a quarter of a second since it was last drawn
        Assert.True(Next());
        // Forgetting the drawn frame forces the next one out, though nothing changed and no
        // refresh is due.
        _still.Forget();
        Assert.False(Next());
    }

    [Fact]
    public void Any_change_of_text_colour_place_picture_or_window_size_is_drawn()
    {
        Assert.False(Next());
        // The move of half a unit is a quarter of a pixel at the scale of 0.5, so even a shift
        // below one pixel must count.
        var changes = new Action[]
        {
            () => _label.Text = "２６円",
            () => _label.Color = Color.Black,
            () => _image.Owner.AnchoredPosition += new Vector2(0.5f, 0),
            () => _image.Picture = Picture.Solid("other", Color.White),
            () => _image.Color = _image.Color with { A = 0.5f },
        };
        foreach (var change in changes)
        {
            change();
            Assert.False(Next());
            // Skipping the next frame shows that the changed one has become the frame to compare
            // with, and that the change alone caused the drawing.
            Assert.True(Next());
        }
        Assert.False(Next(width: 600));
    }
}
