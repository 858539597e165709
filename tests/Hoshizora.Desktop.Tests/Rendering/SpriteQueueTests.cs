using Hoshizora.Desktop.Rendering;
using Hoshizora.Platform.Graphics;
using Microsoft.Xna.Framework;
using Color = Microsoft.Xna.Framework.Color;
using Matrix3x2 = System.Numerics.Matrix3x2;
using NVector2 = System.Numerics.Vector2;

namespace Hoshizora.Desktop.Tests.Rendering;

/// <summary>
/// A drawable's piece of the frame before is copied only when nothing it was made under has
/// changed, and only from the frame right before; the copy is the same sprites in the same order.
/// </summary>
public sealed class SpriteQueueTests
{
    readonly SpriteQueue _queue = new(null!);
    readonly DrawMemo _memo = new();
    static readonly DrawLook t_look = new(1, Matrix3x2.Identity, new NVector2(100, 40), 1);

    void Sprite(float x) => _queue.Add(null!, new Vector2(x, 0), new Rectangle(0, 0, 8, 8), Color.White, 0, Vector2.One, false);

    /// <summary>A frame with a sprite before the piece; the piece is copied when it may be, else drawn as two sprites.</summary>
    bool Frame(DrawLook look, int contents = 0, Rectangle? clip = null, bool clipInside = false)
    {
        _queue.Clear();
        Sprite(-1);
        _queue.Clip(clip);
        bool copied = _queue.Repeat(_memo, look, contents);
        if (!copied)
        {
            _queue.BeginPiece(_memo);
            Sprite(10);
            if (clipInside) _queue.Clip(new Rectangle(0, 0, 5, 5));
            Sprite(20);
            _queue.EndPiece(_memo, look, contents, null);
        }
        _queue.Clip(null);
        return copied;
    }

    [Fact]
    public void A_piece_is_copied_while_its_look_clip_and_contents_stay_the_same()
    {
        Assert.False(Frame(t_look));
        var drawn = _queue.Sprites.ToArray();
        Assert.True(Frame(t_look));
        Assert.True(Frame(t_look));
        Assert.Equal(drawn, _queue.Sprites);

        var moved = new DrawLook(1, Matrix3x2.CreateTranslation(1, 0), new NVector2(100, 40), 1);
        var changes = new (string What, Func<bool> Frame)[]
        {
            ("the version", () => Frame(new DrawLook(2, Matrix3x2.Identity, new NVector2(100, 40), 1))),
            ("the place", () => Frame(moved)),
            ("the size", () => Frame(new DrawLook(1, Matrix3x2.Identity, new NVector2(90, 40), 1))),
            ("the opacity", () => Frame(new DrawLook(1, Matrix3x2.Identity, new NVector2(100, 40), 0.5f))),
            ("the contents", () => Frame(t_look, contents: 1)),
            ("the clip", () => Frame(t_look, clip: new Rectangle(0, 0, 50, 50))),
        };
        foreach (var (what, frame) in changes)
        {
            Assert.False(frame(), what);
            Assert.False(Frame(t_look), what);
            Assert.True(Frame(t_look), what);
        }
    }

    [Fact]
    public void A_piece_is_not_copied_across_a_frame_without_it_nor_when_its_clip_changed_inside_it()
    {
        Frame(t_look);
        _queue.Clear();
        Assert.False(Frame(t_look));

        var other = new DrawLook(2, Matrix3x2.Identity, new NVector2(100, 40), 1);
        Assert.False(Frame(other, clipInside: true));
        Assert.False(Frame(other, clipInside: true));
    }
}
