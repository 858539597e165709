using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hoshizora.Desktop.Rendering;

/// <summary>
/// Copies pixels that live outside the managed heap into a texture, a band of rows at a time through
/// one small kept array: the texture takes only arrays, and an array of a whole picture's size would
/// be megabytes of garbage per picture.
/// </summary>
sealed class TextureUpload
{
    /// <summary>The band's size; a full-width picture of the canvas goes in some thirty bands.</summary>
    public const int BandBytes = 256 * 1024;

    readonly byte[] _band = new byte[BandBytes];

    public void Copy(Texture2D texture, ReadOnlySpan<byte> rgba, int width, int height) =>
        Copy(texture, rgba, new Rectangle(0, 0, width, height));

    /// <summary>Writes <paramref name="rgba"/>, rows of <paramref name="area"/>'s width, into that area of the texture.</summary>
    public void Copy(Texture2D texture, ReadOnlySpan<byte> rgba, Rectangle area)
    {
        int row = area.Width * 4, rows = Math.Max(1, BandBytes / row);
        for (int y = 0; y < area.Height; y += rows)
        {
            int n = Math.Min(rows, area.Height - y), length = n * row;
            rgba.Slice(y * row, length).CopyTo(_band);
            texture.SetData(0, new Rectangle(area.X, area.Y + y, area.Width, n), _band, 0, length);
        }
    }
}
