using System.Runtime.InteropServices;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using DrawLook = Hoshizora.Platform.Graphics.DrawLook;
using DrawMemo = Hoshizora.Platform.Graphics.DrawMemo;

namespace Hoshizora.Desktop.Rendering;

/// <summary>
/// A frame's sprites in drawing order, held until the frame ends so the renderer can see which of
/// them are the same as before; the frame before's are kept beside them, the two lists trading
/// places at each start, so nothing is copied. A drawable's sprites are marked as its piece, and
/// an unchanged drawable's piece of the frame before is copied over instead of drawn again.
/// Text's glyphs come in through FontStashSharp's renderer interface.
/// </summary>
public sealed class SpriteQueue(GraphicsDevice device) : IFontStashRenderer
{
    List<QueuedSprite> _sprites = new(), _previous = new();
    bool _clipped;
    Rectangle _scissor;
    int _frame;
    DrawMemo? _open;

    public GraphicsDevice GraphicsDevice => device;

    public List<QueuedSprite> Sprites => _sprites;

    /// <summary>The sprites of the frame before this one.</summary>
    public List<QueuedSprite> Previous => _previous;

    /// <summary>Starts a frame: the last one's sprites become the previous ones.</summary>
    public void Clear()
    {
        (_sprites, _previous) = (_previous, _sprites);
        _sprites.Clear();
        _clipped = false;
        _open = null;
        _frame++;
    }

    /// <summary>Cuts the sprites queued from now on by a scissor in target pixels, or by none.</summary>
    public void Clip(Rectangle? scissor)
    {
        _clipped = scissor.HasValue;
        _scissor = scissor ?? default;
    }

    /// <summary>
    /// Copies the piece the drawable put out in the frame before when it was made under the same
    /// look, clip and <paramref name="contents"/> (the renderer's count of changes to what its
    /// sprites show: textures, their places, the view's scale); false when it is to be drawn.
    /// </summary>
    public bool Repeat(DrawMemo memo, in DrawLook look, int contents)
    {
        if (memo.Keeper != this || memo.Frame != _frame - 1 || memo.Contents != contents || !SameClip(memo) || !memo.Look.Equals(look)) return false;
        var last = CollectionsMarshal.AsSpan(_previous).Slice(memo.Start, memo.Count);
        memo.Start = _sprites.Count;
        memo.Frame = _frame;
        _sprites.AddRange(last);
        return true;
    }

    /// <summary>Marks the sprites from now on as the drawable's piece.</summary>
    public void BeginPiece(DrawMemo memo)
    {
        memo.Keeper = this;
        memo.Frame = -1;
        memo.Start = _sprites.Count;
        memo.Clipped = _clipped;
        memo.ClipX = _scissor.X;
        memo.ClipY = _scissor.Y;
        memo.ClipWidth = _scissor.Width;
        memo.ClipHeight = _scissor.Height;
        memo.Uses = null;
        _open = memo;
    }

    /// <summary>Ends the piece begun last, made under this look; it may be repeated in the next frame.</summary>
    /// <param name="uses">What the renderer is to keep alive while the piece is repeated, or null.</param>
    public void EndPiece(DrawMemo memo, in DrawLook look, int contents, object? uses)
    {
        if (_open != memo) return;
        _open = null;
        // A clip changed inside the drawing would not be seen again by a copy.
        if (!SameClip(memo)) return;
        memo.Count = _sprites.Count - memo.Start;
        memo.Look = look;
        memo.Contents = contents;
        memo.Uses = uses;
        memo.Frame = _frame;
    }

    bool SameClip(DrawMemo memo) =>
        memo.Clipped == _clipped && memo.ClipX == _scissor.X && memo.ClipY == _scissor.Y && memo.ClipWidth == _scissor.Width && memo.ClipHeight == _scissor.Height;

    public void Add(Texture2D texture, Vector2 position, Rectangle source, Color color, float rotation, Vector2 scale, bool opaque) =>
        _sprites.Add(new QueuedSprite(texture, position, source, color, rotation, scale, opaque, _clipped, _scissor));

    // Glyphs are premultiplied and always blend.
    public void Draw(Texture2D texture, Vector2 pos, Rectangle? src, Color color, float rotation, Vector2 scale, float depth) =>
        Add(texture, pos, src ?? texture.Bounds, color, rotation, scale, opaque: false);
}
