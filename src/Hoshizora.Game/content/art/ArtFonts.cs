using SkiaSharp;

namespace Hoshizora.Game.Content.Art;

/// <summary>
/// The Japanese typeface art code uses for lettering drawn into pictures (banners, the title logo).
/// The program hands <see cref="JapaneseFontData"/> the checked bytes of the face it found (the one
/// font search is the program's); without it Skia's default face is used.
/// </summary>
public static class ArtFonts
{
    static SKTypeface? s_typeface;

    public static byte[]? JapaneseFontData { get; set; }

    public static SKTypeface Typeface => s_typeface ??= Load();

    static SKTypeface Load()
    {
        if (JapaneseFontData != null)
        {
            using var data = SKData.CreateCopy(JapaneseFontData);
            if (SKTypeface.FromData(data) is { } face) return face;
        }
        return SKTypeface.Default;
    }

    /// <summary>Draws centred lettering with a thick rounded outline, the way our banners and logo letter.</summary>
    public static void DrawOutlinedText(SKCanvas canvas, string text, float centerX, float baselineY, float size,
        SKColor fill, SKColor outline, float outlineWidth)
    {
        using var font = new SKFont(Typeface, size);
        using var stroke = new SKPaint { IsAntialias = true, Color = outline, Style = SKPaintStyle.Stroke, StrokeWidth = outlineWidth, StrokeJoin = SKStrokeJoin.Round };
        using var paint = new SKPaint { IsAntialias = true, Color = fill, Style = SKPaintStyle.Fill };
        canvas.DrawText(text, centerX, baselineY, SKTextAlign.Center, font, stroke);
        canvas.DrawText(text, centerX, baselineY, SKTextAlign.Center, font, paint);
    }
}
