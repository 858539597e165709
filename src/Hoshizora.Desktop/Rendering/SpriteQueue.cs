using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hoshizora.Desktop.Rendering;

/// <summary>
/// A frame's sprites in drawing order, held until the frame ends so the renderer can see which of
/// them are the same as before. Text's glyphs come in through FontStashSharp's renderer interface.
/// </summary>
public sealed class SpriteQueue(GraphicsDevice device) : IFontStashRenderer
{
    readonly List<QueuedSprite> _sprites = new();
    bool _clipped;
    Rectangle _scissor;

    public GraphicsDevice GraphicsDevice => device;

    public List<QueuedSprite> Sprites => _sprites;

    public void Clear()
    {
        _sprites.Clear();
        _clipped = false;
    }

    /// <summary>Cuts the sprites queued from now on by a scissor in target pixels, or by none.</summary>
    public void Clip(Rectangle? scissor)
    {
        _clipped = scissor.HasValue;
        _scissor = scissor ?? default;
    }

    public void Add(Texture2D texture, Vector2 position, Rectangle source, Color color, float rotation, Vector2 scale, bool opaque) =>
        _sprites.Add(new QueuedSprite(texture, position, source, color, rotation, scale, opaque, _clipped, _scissor));

    // Glyphs are premultiplied and always blend.
    public void Draw(Texture2D texture, Vector2 pos, Rectangle? src, Color color, float rotation, Vector2 scale, float depth) =>
        Add(texture, pos, src ?? texture.Bounds, color, rotation, scale, opaque: false);
}
