using Hoshizora.Desktop.Hosting;
using SkiaSharp;

namespace Hoshizora.Bench;

/// <summary>
/// Compares the frame the game just drew (through its still layer, with the pieces of unchanged
/// drawables copied from the frame before) with the same frame made afresh and drawn whole, sprite
/// for sprite and pixel for pixel, before the frame is presented; the whole drawing is what is presented.
/// The two pictures' buffers are made once, so the check adds little to the memory measured.
/// </summary>
/// <param name="shot">Where to write the first checked frame as the window showed it, or null.</param>
sealed class LayerCheck(string? shot)
{
    byte[] _shown = [], _whole = [];
    bool _written;

    public void Run(WindowHost host, Hoshizora.Platform.Core.Runtime runtime, ChildMeasure measure)
    {
        var device = host.GraphicsDevice;
        var renderer = host.Renderer!;
        var pp = device.PresentationParameters;
        int n = pp.BackBufferWidth * pp.BackBufferHeight * 4;
        if (_shown.Length != n) { _shown = new byte[n]; _whole = new byte[n]; }
        device.GetBackBufferData(_shown);
        int still = renderer.StillSprites;
        if (shot != null && !_written)
        {
            _written = true;
            using var image = SKImage.FromPixelCopy(new SKImageInfo(pp.BackBufferWidth, pp.BackBufferHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul), _shown);
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
            File.WriteAllBytes(shot, png.ToArray());
        }
        int unlike = renderer.DrawLastFrameAfresh(runtime);
        device.GetBackBufferData(_whole);
        int largest = 0, pixels = 0;
        for (int i = 0; i < n; i += 4)
        {
            int d = 0;
            for (int c = 0; c < 3; c++) d = Math.Max(d, Math.Abs(_shown[i + c] - _whole[i + c]));
            if (d > 0) pixels++;
            largest = Math.Max(largest, d);
        }
        measure.Checked(largest, pixels, still, unlike);
    }
}
