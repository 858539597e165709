using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Matrix3x2 = System.Numerics.Matrix3x2;
using NVector2 = System.Numerics.Vector2;

namespace Hoshizora.Desktop.Rendering;

/// <summary>
/// A renderer that draws nothing and only sums up what a frame would draw (pictures, rectangles,
/// text, clips, with their places and colours), so two frames that would look the same have the
/// same signature. Measures text with the real renderer, so labels keep their cached layouts.
/// Pictures and labels are summed up by their looks, which costs far less than their drawing.
/// </summary>
public sealed class FrameSignature(IRenderer real) : IRenderer
{
    HashCode _hash;

    public ITextMeasurer Text => real.Text;
    public float PixelsPerUnit => real.PixelsPerUnit;

    /// <summary>The signature of the frame drawn into this since its Begin.</summary>
    public int Value => _hash.ToHashCode();

    public void Begin(Color clearColor)
    {
        _hash = new HashCode();
        Add(clearColor);
    }

    public void DrawPicture(Picture picture, in Matrix3x2 world, RectF dest, RectF source, Color tint)
    {
        _hash.Add(RuntimeHelpers.GetHashCode(picture));
        Add(world);
        Add(dest);
        Add(source);
        Add(tint);
    }

    public void FillRect(in Matrix3x2 world, RectF dest, Color color)
    {
        _hash.Add(1);
        Add(world);
        Add(dest);
        Add(color);
    }

    public void DrawText(ReadOnlyMemory<char> text, float size, in Matrix3x2 world, NVector2 position, Color color)
    {
        _hash.AddBytes(MemoryMarshal.AsBytes(text.Span));
        _hash.Add(size);
        Add(world);
        _hash.Add(position);
        Add(color);
    }

    // A drawable that can tell its look adds the look instead of its drawing: equal looks draw the same.
    public bool Repeat(DrawMemo memo, in DrawLook look)
    {
        _hash.Add(3);
        _hash.Add(RuntimeHelpers.GetHashCode(memo));
        _hash.Add(look.Version);
        Add(look.World);
        _hash.Add(look.Size);
        _hash.Add(look.Alpha);
        return true;
    }

    public void SetClip(RectF? canvasRect)
    {
        _hash.Add(2);
        if (canvasRect is { } r) Add(r);
    }

    public void End() { }

    void Add(in Matrix3x2 m)
    {
        _hash.Add(m.M11); _hash.Add(m.M12); _hash.Add(m.M21); _hash.Add(m.M22); _hash.Add(m.M31); _hash.Add(m.M32);
    }

    void Add(RectF r)
    {
        _hash.Add(r.X); _hash.Add(r.Y); _hash.Add(r.Width); _hash.Add(r.Height);
    }

    void Add(Color c)
    {
        _hash.Add(c.R); _hash.Add(c.G); _hash.Add(c.B); _hash.Add(c.A);
    }
}
