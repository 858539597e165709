using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hoshizora.Desktop.Rendering;

/// <summary>
/// The part of the screen that stays the same from frame to frame (the backdrop, plates, labels
/// that do not change), kept as a picture of the window. A frame then copies that picture and draws
/// only what moves, which on software GL costs about what one full-screen picture does, however
/// many sprites the still part had.
/// <para>
/// The result is the same picture, to the pixel. The layer holds sprites of this very frame, in
/// their order, and a moving sprite is drawn after the held ones only where no held sprite that
/// came after it touches the same pixels (sprites that share no pixel can be drawn in either
/// order). The held sprites are drawn on the window itself and read back from it, not drawn into
/// a render target: OpenGL keeps a render target's rows the other way up, and the rasteriser gives
/// a row whose centre lies exactly on a sprite's edge to different sides in the two.
/// </para>
/// </summary>
public sealed class StillLayer(GraphicsDevice device) : IDisposable
{
    readonly StillChoice _choice = new();
    Texture2D? _picture;
    byte[] _pixels = [];

    /// <summary>Sprites the last frame took from the layer (for the benchmark's figures).</summary>
    public int HeldCount => _choice.HeldCount;

    /// <summary>
    /// Starts the frame on the window: the layer's picture, with the flags in
    /// <paramref name="held"/> set for the sprites it holds, or a new layer drawn and kept when the
    /// still part changed and has settled again. Returns false when the layer is of no use this
    /// frame and every sprite is to be drawn.
    /// </summary>
    public bool Start(List<QueuedSprite> sprites, bool[] held, in StillSetting setting, SpriteDrawer drawer, in Matrix view)
    {
        switch (_choice.Next(sprites, held, setting))
        {
            case StillChoice.Decision.DrawLayer:
                Draw(sprites, held, setting, drawer, view);
                return true;
            case StillChoice.Decision.CopyLayer:
                device.Clear(setting.Clear);
                drawer.Copy(_picture!);
                return true;
            default:
                return false;
        }
    }

    void Draw(List<QueuedSprite> sprites, bool[] held, in StillSetting setting, SpriteDrawer drawer, in Matrix view)
    {
        if (_picture == null || _picture.Width != setting.Width || _picture.Height != setting.Height)
        {
            _picture?.Dispose();
            _picture = new Texture2D(device, setting.Width, setting.Height, false, SurfaceFormat.Color);
            _pixels = new byte[setting.Width * setting.Height * 4];
        }
        device.Clear(setting.Clear);
        // The moving sprites are left out by flagging the held ones as the ones to draw.
        for (int i = 0; i < sprites.Count; i++) held[i] = !held[i];
        drawer.Draw(sprites, held, view);
        for (int i = 0; i < sprites.Count; i++) held[i] = !held[i];
        device.GetBackBufferData(_pixels);
        _picture.SetData(_pixels);
    }

    public void Dispose() => _picture?.Dispose();
}
