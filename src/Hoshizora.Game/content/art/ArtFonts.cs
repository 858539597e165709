using SkiaSharp;

namespace Hoshizora.Game.Content.Art;

/// <summary>How our banners and logo letter: centred, with a thick rounded outline, in the face they are given.</summary>
public static class ArtFonts
{
    /// <summary>Draws centred lettering with a thick rounded outline, the way our banners and logo letter.</summary>
    public static void DrawOutlinedText(SKCanvas canvas, SKTypeface face, string text, float centerX, float baselineY, float size,
        SKColor fill, SKColor outline, float outlineWidth)
    {
        using var font = new SKFont(face, size);
        using var stroke = new SKPaint { IsAntialias = true, Color = outline, Style = SKPaintStyle.Stroke, StrokeWidth = outlineWidth, StrokeJoin = SKStrokeJoin.Round };
        using var paint = new SKPaint { IsAntialias = true, Color = fill, Style = SKPaintStyle.Fill };
        canvas.DrawText(text, centerX, baselineY, SKTextAlign.Center, font, stroke);
        canvas.DrawText(text, centerX, baselineY, SKTextAlign.Center, font, paint);
    }
}
