using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hoshizora.Desktop.Rendering;

/// <summary>
/// One texture shared by the small pictures (panels, buttons, icons, digits) and the text's glyphs,
/// so a screen's interface draws in a few batches instead of one per picture: on software OpenGL
/// every texture switch is a draw call of its own. The left half holds pictures, packed in shelves
/// with their edge pixels repeated around them, so filtering at an edge reads what a texture of
/// its own would clamp to; the right half is the glyph cache's first page. Each half is a square of
/// 1024: one scene's small pictures fit the left (the home screen with all its popups is the most,
/// at nearly all of it; a picture that finds no room gets a texture of its own), and a screen's
/// glyphs take some 160 rows of the right. At twice the height, as it was, half of the texture's
/// 16 MB stayed empty. Pictures and glyphs sit where they sat in the taller texture, and their
/// texture coordinates are halved in step with the height, so they are sampled exactly as before.
/// <para>
/// A window that shows the canvas at half its size or less paints the small pictures at half
/// their size or less too, and shows its glyphs at that size: both fit halves of half the height
/// (4 MB instead of 8; the home screen with its popups fills some two thirds of the left, and a
/// whole new game's glyphs take no more pages than at full height). Should such a window grow, what no longer fits goes to textures of its own
/// (and glyphs to a page of their own), as with any full atlas.
/// </para>
/// </summary>
public sealed class PictureAtlas : IDisposable
{
    /// <summary>Each half is Size wide and <see cref="Height"/> tall, at most FullHeight.</summary>
    public const int Size = 1024, FullHeight = Size, MaxPicture = 256;

    /// <summary>The halves' height for a window whose pictures are painted at this density.</summary>
    public static int HeightFor(float density) => density <= 0.5f ? FullHeight / 2 : FullHeight;

    const int t_pad = 2;

    // One picture with its repeated edges on the way in, kept: a new one per picture was garbage.
    readonly byte[] _block = new byte[(MaxPicture + 2 * t_pad) * (MaxPicture + 2 * t_pad) * 4];

    int _shelfX, _shelfY, _shelfHeight;

    public PictureAtlas(GraphicsDevice device, int height = FullHeight)
    {
        Height = height;
        Texture = new Texture2D(device, Size * 2, Height, false, SurfaceFormat.Color);
        // A new texture's contents are whatever the driver left there: start from clear, in strips.
        const int strip = 64;
        var clear = new Color[Size * 2 * strip];
        for (int y = 0; y < Height; y += strip) Texture.SetData(0, new Rectangle(0, y, Size * 2, strip), clear, 0, clear.Length);
        // A white block at the start for flat rectangles, which then batch with everything else.
        var white = new Color[8 * 8];
        Array.Fill(white, Color.White);
        Texture.SetData(0, new Rectangle(0, 0, 8, 8), white, 0, white.Length);
        White = new Rectangle(2, 2, 4, 4);
        _shelfX = 8 + t_pad;
        _shelfHeight = 8;
    }

    public Texture2D Texture { get; }

    public int Height { get; }

    /// <summary>Bytes of the texture.</summary>
    public long Bytes => Size * 2L * Height * 4;

    /// <summary>A source rectangle inside the white block.</summary>
    public Rectangle White { get; }

    /// <summary>Counts how often the picture half was emptied; an entry of an older generation is gone.</summary>
    public int Generation { get; private set; }

    /// <summary>How much of the picture half's height the shelves have used, 0..1.</summary>
    public float Filled => (_shelfY + _shelfHeight) / (float)Height;

    /// <summary>Settings that put the glyph cache's first page into the right half of this texture.</summary>
    public FontSystemSettings FontSettings() => new()
    {
        PremultiplyAlpha = true,
        TextureWidth = Size,
        TextureHeight = Height,
        ExistingTexture = Texture,
        ExistingTextureUsedSpace = new Rectangle(0, 0, Size, Height),
    };

    public static bool Fits(int width, int height) => width <= MaxPicture && height <= MaxPicture;

    /// <summary>Whether a picture of this size would still find a place.</summary>
    public bool HasRoom(int width, int height)
    {
        int w = width + 2 * t_pad, h = height + 2 * t_pad;
        return Fits(width, height) && (_shelfX + w <= Size ? _shelfY + Math.Max(h, _shelfHeight) <= Height : _shelfY + _shelfHeight + h <= Height);
    }

    /// <summary>Copies premultiplied RGBA pixels in; returns where they went, or null when the half is full.</summary>
    public Point? Add(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int w = width + 2 * t_pad, h = height + 2 * t_pad;
        if (!HasRoom(width, height)) return null;
        if (_shelfX + w > Size) { _shelfY += _shelfHeight; _shelfX = 0; _shelfHeight = 0; }
        int length = Extrude(rgba, width, height, _block);
        Texture.SetData(0, new Rectangle(_shelfX, _shelfY, w, h), _block, 0, length);
        var at = new Point(_shelfX + t_pad, _shelfY + t_pad);
        _shelfX += w;
        _shelfHeight = Math.Max(_shelfHeight, h);
        return at;
    }

    /// <summary>Forgets every picture (they are painted again when next drawn); the glyphs stay.</summary>
    public void ClearPictures()
    {
        Generation++;
        _shelfX = 8 + t_pad;
        _shelfY = 0;
        _shelfHeight = 8;
    }

    /// <summary>Writes the picture with its edges repeated around it into <paramref name="block"/>; returns the bytes written.</summary>
    static int Extrude(ReadOnlySpan<byte> rgba, int width, int height, byte[] block)
    {
        int w = width + 2 * t_pad, h = height + 2 * t_pad;
        for (int y = 0; y < h; y++)
        {
            var src = rgba.Slice(Math.Clamp(y - t_pad, 0, height - 1) * width * 4, width * 4);
            var dst = block.AsSpan(y * w * 4, w * 4);
            src.CopyTo(dst[(t_pad * 4)..]);
            for (int x = 0; x < t_pad; x++)
            {
                src[..4].CopyTo(dst[(x * 4)..]);
                src[^4..].CopyTo(dst[((t_pad + width + x) * 4)..]);
            }
        }
        return w * h * 4;
    }

    public void Dispose() => Texture.Dispose();
}
