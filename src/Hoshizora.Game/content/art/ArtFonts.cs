using SkiaSharp;

namespace Hoshizora.Game.Content.Art;

/// <summary>
/// The Japanese typeface art code uses for lettering drawn into pictures (banners, the title logo).
/// The program sets <see cref="JapaneseFontPath"/> to the font it found; without it a few usual
/// places are tried.
/// </summary>
public static class ArtFonts
{
    static readonly string[] t_knownFonts =
    {
        "/usr/share/fonts/truetype/motoya-l-maruberi/MTLmr3m.ttf",
        "/usr/share/fonts/truetype/mplus/mplus-1p-bold.ttf",
        "/usr/share/fonts/opentype/ipafont-gothic/ipagp.ttf",
        "/usr/share/fonts/truetype/fonts-japanese-gothic.ttf",
        "/usr/share/fonts/truetype/vlgothic/VL-PGothic-Regular.ttf",
        "/usr/share/fonts/truetype/takao-gothic/TakaoPGothic.ttf",
    };

    static SKTypeface? s_typeface;

    public static string? JapaneseFontPath { get; set; }

    public static SKTypeface Typeface => s_typeface ??= Load();

    static SKTypeface Load()
    {
        foreach (var path in new[] { JapaneseFontPath }.Concat(t_knownFonts))
        {
            if (path == null || !File.Exists(path)) continue;
            var face = SKTypeface.FromFile(path);
            if (face != null) return face;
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
