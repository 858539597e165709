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
    public void Draw(List<QueuedSprite> sprites, bool[]? skip, in Matrix view)
    {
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
                if (clipped) device.ScissorRectangle = scissor;
                _batch.Begin(SpriteSortMode.Deferred, opaque ? BlendState.Opaque : BlendState.AlphaBlend, SamplerState.LinearClamp,
                    DepthStencilState.None, clipped ? _scissor : _noScissor, null, view);
                begun = true;
            }
            _batch.Draw(s.Texture, s.Position, s.Source, s.Color, s.Rotation, Vector2.Zero, s.Scale, SpriteEffects.None, 0);
        }
        if (begun) _batch.End();
    }

    /// <summary>Copies a texture of the target's size onto it pixel for pixel.</summary>
    public void Copy(Texture2D whole)
    {
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, _noScissor);
        _batch.Draw(whole, Vector2.Zero, Color.White);
        _batch.End();
    }

    public void Dispose()
    {
        _batch.Dispose();
        _scissor.Dispose();
        _noScissor.Dispose();
    }
}
