using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hoshizora.Desktop.Rendering;

/// <summary>
/// Puts queued sprites through one deferred SpriteBatch, in order, starting a new batch only where
/// the blending or the scissor changes. Software GL pays for every blended pixel, so opaque
/// sprites go without blending.
/// </summary>
public sealed class SpriteDrawer(GraphicsDevice device) : IDisposable
{
    readonly SpriteBatch _batch = new(device);
    readonly RasterizerState _scissor = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    readonly RasterizerState _noScissor = new() { CullMode = CullMode.None };

    /// <summary>Draws the sprites whose flag in <paramref name="skip"/> is not set (all of them without flags).</summary>
    /// <param name="upsideDown">The height of a render target to draw into upside down (see <see cref="StillLayer"/>), or 0.</param>
    public void Draw(List<QueuedSprite> sprites, bool[]? skip, Matrix view, int upsideDown = 0)
    {
        if (upsideDown > 0) view *= Matrix.CreateScale(1, -1, 1) * Matrix.CreateTranslation(0, upsideDown, 0);
        bool begun = false, opaque = false, clipped = false;
        Rectangle scissor = default;
        for (int i = 0; i < sprites.Count; i++)
        {
            if (skip != null && skip[i]) continue;
            var s = sprites[i];
            if (!begun || s.Opaque != opaque || s.Clipped != clipped || (s.Clipped && s.Scissor != scissor))
            {
                if (begun) _batch.End();
                opaque = s.Opaque;
                clipped = s.Clipped;
                scissor = s.Scissor;
                if (clipped) device.ScissorRectangle = upsideDown > 0 ? scissor with { Y = upsideDown - scissor.Bottom } : scissor;
                _batch.Begin(SpriteSortMode.Deferred, opaque ? BlendState.Opaque : BlendState.AlphaBlend, SamplerState.LinearClamp,
                    DepthStencilState.None, clipped ? _scissor : _noScissor, null, view);
                begun = true;
            }
            _batch.Draw(s.Texture, s.Position, s.Source, s.Color, s.Rotation, Vector2.Zero, s.Scale, SpriteEffects.None, 0);
        }
        if (begun) _batch.End();
    }

    /// <summary>Copies a render target of the window's size that was drawn upside down onto the window, pixel for pixel.</summary>
    public void Copy(Texture2D whole)
    {
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, _noScissor);
        _batch.Draw(whole, Vector2.Zero, null, Color.White, 0, Vector2.Zero, 1, SpriteEffects.FlipVertically, 0);
        _batch.End();
    }

    public void Dispose()
    {
        _batch.Dispose();
        _scissor.Dispose();
        _noScissor.Dispose();
    }
}
