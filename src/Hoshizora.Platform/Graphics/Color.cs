/*
 * Immutable colour value whose helpers unpack, tint and blend by returning new colours, without
 * clamping any channel.
 */
namespace Hoshizora.Platform.Graphics;

/// <summary>A straight (not premultiplied) RGBA colour with float channels in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Bits above the low 24 are ignored: 0xFF8000 gives R 1, G 128/255, B 0.
    /// </summary>
    public static Color FromRgb(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>
    /// Alpha is the lowest byte, so 0xFF8000 here gives R 0, G 1, B 128/255, A 0.
    /// </summary>
    public static Color FromRgba(uint rgba) =>
        new(((rgba >> 24) & 0xFF) / 255f, ((rgba >> 16) & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, (rgba & 0xFF) / 255f);

    public Color WithAlpha(float a) => this with { A = a };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// A t outside 0..1 extrapolates. Channels blend unweighted by alpha, so White to Clear at 0.5
    /// is half-transparent grey.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
