using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hoshizora.Desktop.Rendering;

/// <summary>
/// The part of the screen that stays the same from frame to frame (the backdrop, plates, labels
/// that do not change, as <see cref="StillChoice"/> picks them), drawn once into a render target of
/// the window's size. A frame then copies that target and draws only what moves, which on software
/// GL costs about what one full-screen picture does, however many sprites the still part had.
/// <para>
/// OpenGL keeps a render target's rows the other way up from the window's, and its rasteriser
/// gives a row whose centre lies exactly on a sprite's top or bottom edge to one side of the edge:
/// drawn the usual way, such an edge would land a row off in the layer. So the layer is drawn
/// upside down and copied back flipped, which puts every edge on the rows the window would give
/// it. What is left are texture samples that round one step apart in a few edge pixels (at most
/// 2 of 255 in the bench's checks). Reading the window back instead would be exact, but a window's
/// pixels are not defined where another window covers it on some systems.
/// </para>
/// <para>
/// The copy is opaque and of the window's size, bars included, so the window is not cleared
/// under it: on software GL a clear is a pass over every pixel, about a fifth of a still frame.
/// </para>
/// </summary>
public sealed class StillLayer(GraphicsDevice device) : IDisposable
{
    readonly StillChoice _choice = new();
    RenderTarget2D? _target;

    /// <summary>Sprites the last frame took from the layer (for the benchmark's figures).</summary>
    public int HeldCount => _choice.HeldCount;

    /// <summary>
    /// Starts the frame on the window: the layer's picture, with the flags in
    /// <paramref name="held"/> set for the sprites it holds, or a new layer drawn and kept when the
    /// still part changed and has settled again. Returns false when the layer is of no use this
    /// frame and every sprite is to be drawn.
    /// </summary>
    /// <param name="previous">The sprites of the frame before.</param>
    public bool Start(List<QueuedSprite> sprites, List<QueuedSprite> previous, bool[] held, in StillSetting setting, SpriteDrawer drawer, in Matrix view)
    {
        switch (_choice.Next(sprites, previous, held, setting))
        {
            case StillChoice.Decision.DrawLayer:
                Draw(sprites, held, setting, drawer, view);
                return true;
            case StillChoice.Decision.CopyLayer:
                drawer.Copy(_target!);
                return true;
            default:
                return false;
        }
    }

    void Draw(List<QueuedSprite> sprites, bool[] held, in StillSetting setting, SpriteDrawer drawer, in Matrix view)
    {
        if (_target == null || _target.Width != setting.Width || _target.Height != setting.Height)
        {
            _target?.Dispose();
            _target = new RenderTarget2D(device, setting.Width, setting.Height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }
        device.SetRenderTarget(_target);
        device.Clear(setting.Clear);
        // The moving sprites are left out by flagging the held ones as the ones to draw.
        for (int i = 0; i < sprites.Count; i++) held[i] = !held[i];
        drawer.Draw(sprites, held, view, upsideDown: setting.Height);
        for (int i = 0; i < sprites.Count; i++) held[i] = !held[i];
        device.SetRenderTarget(null);
        drawer.Copy(_target);
    }

    public void Dispose() => _target?.Dispose();
}
