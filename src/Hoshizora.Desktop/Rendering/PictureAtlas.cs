using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hoshizora.Desktop.Rendering;

/// <summary>
/// One texture shared by the small pictures (panels, buttons, icons, digits) and the text's glyphs,
/// so a screen's interface draws in a few batches instead of one per picture: on software OpenGL
/// every texture switch is a draw call of its own. The left three quarters hold pictures, packed in
/// shelves with their edge pixels repeated around them, so filtering at an edge reads what a
/// texture of its own would clamp to; the last quarter is the glyph cache's first page. One scene's
/// small pictures fit (the home screen with all its popups fills about two thirds); a picture that
/// finds no room gets a texture of its own, and glyphs past the first page go on pages of their
/// own. At 2048 × 1024 the texture is half what it was at 2048 square, where half of it stayed
/// empty: a screen's glyphs fill some 160 rows of 1024.
/// </summary>
public sealed class PictureAtlas : IDisposable
{
    /// <summary>The texture's size, and the width of its picture part (the glyphs have the rest).</summary>
    public const int Width = 2048, Height = 1024, PictureWidth = 1536, MaxPicture = 256;
    const int t_glyphPage = 1024;
    const int t_pad = 2, t_white = 8;

    // One picture with its repeated edges on the way in, kept: a new one per picture was garbage.
    readonly byte[] _block = new byte[(MaxPicture + 2 * t_pad) * (MaxPicture + 2 * t_pad) * 4];

    /// <summary>A row of pictures: where it starts, how tall it is and how far along it is filled.</summary>
    struct Shelf
    {
        public int Y, Height, X;
    }

    readonly List<Shelf> _shelves = new();

    public PictureAtlas(GraphicsDevice device)
    {
        Texture = new Texture2D(device, Width, Height, false, SurfaceFormat.Color);
        // A new texture's contents are whatever the driver left there: start from clear, in strips.
        const int strip = 64;
        var clear = new Color[Width * strip];
        for (int y = 0; y < Height; y += strip) Texture.SetData(0, new Rectangle(0, y, Width, strip), clear, 0, clear.Length);
        // A white block at the start for flat rectangles, which then batch with everything else.
        var white = new Color[8 * 8];
        Array.Fill(white, Color.White);
        Texture.SetData(0, new Rectangle(0, 0, 8, 8), white, 0, white.Length);
        White = new Rectangle(2, 2, 4, 4);
        ClearShelves();
    }

    public Texture2D Texture { get; }

    /// <summary>A source rectangle inside the white block.</summary>
    public Rectangle White { get; }

    /// <summary>Counts how often the picture half was emptied; an entry of an older generation is gone.</summary>
    public int Generation { get; private set; }

    /// <summary>How much of the picture half's height the shelves have used, 0..1.</summary>
    public float Filled => (_shelves[^1].Y + _shelves[^1].Height) / (float)Height;

    /// <summary>Settings that put the glyph cache's first page into the last quarter of this texture.</summary>
    public FontSystemSettings FontSettings() => new()
    {
        PremultiplyAlpha = true,
        TextureWidth = t_glyphPage,
        TextureHeight = t_glyphPage,
        ExistingTexture = Texture,
        ExistingTextureUsedSpace = new Rectangle(0, 0, PictureWidth, Height),
    };

    public static bool Fits(int width, int height) => width <= MaxPicture && height <= MaxPicture;

    /// <summary>Whether a picture of this size would still find a place.</summary>
    public bool HasRoom(int width, int height) => Fits(width, height) && ShelfFor(width + 2 * t_pad, height + 2 * t_pad) >= 0;

    /// <summary>Copies premultiplied RGBA pixels in; returns where they went, or null when the half is full.</summary>
    public Point? Add(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int w = width + 2 * t_pad, h = height + 2 * t_pad;
        int i = Fits(width, height) ? ShelfFor(w, h) : -1;
        if (i < 0) return null;
        if (i == _shelves.Count) _shelves.Add(new Shelf { Y = _shelves[^1].Y + _shelves[^1].Height });
        var shelf = _shelves[i];
        int length = Extrude(rgba, width, height, _block);
        Texture.SetData(0, new Rectangle(shelf.X, shelf.Y, w, h), _block, 0, length);
        var at = new Point(shelf.X + t_pad, shelf.Y + t_pad);
        shelf.X += w;
        shelf.Height = Math.Max(shelf.Height, h);
        _shelves[i] = shelf;
        return at;
    }

    /// <summary>
    /// The shelf a block goes on: the lowest shelf it fits under with room along it, else the last
    /// shelf grown to its height, else a new shelf below (index Count); -1 when there is no room.
    /// </summary>
    int ShelfFor(int w, int h)
    {
        int best = -1;
        for (int i = 0; i < _shelves.Count; i++)
        {
            var s = _shelves[i];
            if (s.X + w <= PictureWidth && s.Height >= h && (best < 0 || s.Height < _shelves[best].Height)) best = i;
        }
        if (best >= 0) return best;
        var last = _shelves[^1];
        if (last.X + w <= PictureWidth && last.Y + h <= Height) return _shelves.Count - 1;
        return last.Y + last.Height + h <= Height ? _shelves.Count : -1;
    }

    /// <summary>Forgets every picture (they are painted again when next drawn); the glyphs stay.</summary>
    public void ClearPictures()
    {
        Generation++;
        ClearShelves();
    }

    // The first shelf starts after the white block.
    void ClearShelves()
    {
        _shelves.Clear();
        _shelves.Add(new Shelf { Y = 0, Height = t_white, X = t_white + t_pad });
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
