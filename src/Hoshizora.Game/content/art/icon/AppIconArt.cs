using Hoshizora.Game.Content.Art.Kittens;
using Hoshizora.Platform.Graphics;
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Icon;

/// <summary>
/// The program's icon: Shiroro's face peeking over a temari ball in a rounded square of night sky.
/// Painted at any size from the same shapes, so the window, the dock and the menus all get a sharp one.
/// </summary>
public static class AppIconArt
{
    /// <summary>The sizes desktop menus and docks ask for.</summary>
    public static readonly int[] t_sizes = { 16, 24, 32, 48, 64, 128, 256, 512 };

    public static Picture Paint(int size) => ArtCanvas.Paint("app_icon_" + size, size, size, c => Draw(c, size));

    public static byte[] Png(int size) => ArtCanvas.EncodePng(Paint(size));

    static void Draw(SKCanvas c, int size)
    {
        // Everything is drawn on a 512 square and scaled, so small icons are the same picture.
        c.Scale(size / 512f);
        var tile = new SKRect(12, 12, 500, 500);
        using var shape = new SKPath();
        shape.AddRoundRect(tile, 112, 112);

        c.Save();
        c.ClipPath(shape, antialias: true);
        NightSky.Draw(c, tile, new SKColor(0x1B, 0x22, 0x50), new SKColor(0x5A, 0x4C, 0x9C), 7, size >= 64 ? 40 : 8);
        NightSky.DrawMoon(c, 400, 110, 48);
        DrawKittenHead(c);
        TemariBall.Draw(c, 256, 520, 170, new SKColor(0xFF, 0x9E, 0xC4), new SKColor(0xFF, 0xF2, 0xB8), new SKColor(0x8F, 0xD8, 0xF0));
        c.StrokeOval(256, 520, 170, 170, Ink.t_navy, 10);
        c.Restore();

        c.Stroke(shape, Ink.t_navy, size >= 48 ? 18 : 28);
    }

    static void DrawKittenHead(SKCanvas c)
    {
        // The kitten frame is 640 wide with the head centred at (320, 305): the head and ears fill the
        // upper tile and the ball in front hides the body, so the kitten peeks over it.
        c.Save();
        const float scale = 0.74f;
        c.Translate(256 - KittenLayout.t_centerX * scale, 236 - KittenLayout.t_headCenterY * scale);
        c.Scale(scale);
        KittenPainter.Draw(c, KittenLooks.Of(CharType.Shiroro), KittenMood.Smile);
        c.Restore();
    }
}
