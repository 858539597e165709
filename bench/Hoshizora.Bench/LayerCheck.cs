using Hoshizora.Desktop.Hosting;

namespace Hoshizora.Bench;

/// <summary>
/// Compares the frame the game just drew (through its still layer) with the same sprites drawn
/// whole, pixel for pixel, before the frame is presented; the whole drawing is what is presented.
/// The two pictures' buffers are made once, so the check adds little to the memory measured.
/// </summary>
sealed class LayerCheck
{
    byte[] _shown = [], _whole = [];

    public void Run(WindowHost host, ChildMeasure measure)
    {
        var device = host.GraphicsDevice;
        var renderer = host.Renderer!;
        var pp = device.PresentationParameters;
        int n = pp.BackBufferWidth * pp.BackBufferHeight * 4;
        if (_shown.Length != n) { _shown = new byte[n]; _whole = new byte[n]; }
        device.GetBackBufferData(_shown);
        int still = renderer.StillSprites;
        renderer.DrawLastFrameWhole();
        device.GetBackBufferData(_whole);
        int largest = 0, pixels = 0;
        for (int i = 0; i < n; i += 4)
        {
            int d = 0;
            for (int c = 0; c < 3; c++) d = Math.Max(d, Math.Abs(_shown[i + c] - _whole[i + c]));
            if (d > 0) pixels++;
            largest = Math.Max(largest, d);
        }
        measure.Checked(largest, pixels, still);
    }
}
