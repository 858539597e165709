using Hoshizora.Platform.Graphics;
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Ui;

/// <summary>
/// The stretchable panels: the cream popup, the dark info plate for the night sky, the list row
/// and the kitten's speech balloon. Ornaments sit only in the corners, which never stretch.
/// </summary>
public static class Panels
{
    /// <summary>Rows of the balloon's bottom edge that the tail covers, so its white runs into the body.</summary>
    public const int BalloonTailOverlap = 10;

    static readonly UiSprite t_popup = new(ArtCanvas.Paint("ui_panel_popup", 256, 256, DrawPopup), 76);
    static readonly UiSprite t_info = new(ArtCanvas.Paint("ui_panel_info", 160, 160, DrawInfo), 52);
    static readonly UiSprite t_listRow = new(ArtCanvas.Paint("ui_panel_row", 192, 160, DrawListRow), 56);
    static readonly UiSprite t_balloon = new(ArtCanvas.Paint("ui_balloon", 256, 256, DrawBalloon), 80);
    static readonly Picture t_balloonTail = ArtCanvas.Paint("ui_balloon_tail", 96, 88, DrawBalloonTail);

    public static UiSprite Popup => t_popup;
    public static UiSprite Info => t_info;
    public static UiSprite ListRow => t_listRow;
    public static UiSprite Balloon => t_balloon;

    /// <summary>The balloon's tail, pointing down; place its top <see cref="BalloonTailOverlap"/> rows over the body's bottom edge.</summary>
    public static Picture BalloonTail => t_balloonTail;

    static void DrawPopup(SKCanvas c)
    {
        var outer = new SKRect(8, 8, 248, 248);
        using var body = ArtPaint.RoundRect(outer, 48);
        UiDraw.Sticker(c, body, UiPalette.Cream, 7);

        // A warmer floor inside the bottom edge and a pale rim inside the top edge give it some thickness.
        c.Save();
        c.ClipPath(body, antialias: true);
        using (var floor = ArtPaint.Fill(UiPalette.CreamShade))
            c.DrawRoundRect(new SKRect(0, 226, 256, 300), 40, 40, floor);
        using (var rim = ArtPaint.Pen(UiPalette.White, 5))
            c.DrawRoundRect(new SKRect(14, 13, 242, 236), 40, 40, rim);
        c.Restore();

        // The temari thread: two stitched rings, pink and lavender.
        using (var thread = ArtPaint.Pen(UiPalette.Thread, 3.5f))
            c.DrawRoundRect(new SKRect(22, 22, 234, 230), 34, 34, thread);
        using (var thread2 = ArtPaint.Pen(UiPalette.Lavender, 2f))
            c.DrawRoundRect(new SKRect(28.5f, 28.5f, 227.5f, 223.5f), 28, 28, thread2);

        // Corner charms: a little temari, gold stars and a twinkle.
        UiDraw.Temari(c, 30, 30, 15, UiPalette.Hue(ButtonColor.Pink).Dark, UiPalette.Cream, UiPalette.Hue(ButtonColor.Blue).Base, 3.5f, 6);
        using (var star = UiDraw.Star(226, 30, 14, 6.5f))
            UiDraw.Sticker(c, star, UiPalette.Gold, 3.5f);
        using (var star = UiDraw.Star(30, 222, 11, 5f, turnDegrees: 12))
            UiDraw.Sticker(c, star, UiPalette.Hue(ButtonColor.Blue).Base, 3.5f);
        using (var tw = ArtPaint.Twinkle(225, 221, 12))
            UiDraw.Sticker(c, tw, UiPalette.Hue(ButtonColor.Pink).Base, 3f);
    }

    static void DrawInfo(SKCanvas c)
    {
        var outer = new SKRect(6, 6, 154, 154);
        using var body = ArtPaint.RoundRect(outer, 38);
        using var fill = UiDraw.Vertical(UiPalette.NavyDeep.WithAlpha(200), UiPalette.Navy.WithAlpha(190), 6, 154);
        using var navy = ArtPaint.Pen(UiPalette.NavyDeep, 6);
        c.DrawPath(body, navy);
        c.DrawPath(body, fill);
        using (var rim = ArtPaint.Pen(UiPalette.Lavender.WithAlpha(150), 3))
            c.DrawRoundRect(new SKRect(11, 11, 149, 149), 33, 33, rim);
        using (var tw = ArtPaint.Twinkle(22, 22, 9))
        using (var gold = ArtPaint.Fill(UiPalette.Gold))
            c.DrawPath(tw, gold);
        using (var dot = ArtPaint.Fill(UiPalette.White.WithAlpha(170)))
        {
            c.DrawCircle(138, 24, 2.5f, dot);
            c.DrawCircle(24, 138, 2f, dot);
            c.DrawCircle(136, 136, 2.5f, dot);
        }
    }

    static void DrawListRow(SKCanvas c)
    {
        using var lip = ArtPaint.RoundRect(new SKRect(7, 16, 185, 153), 36);
        UiDraw.Sticker(c, lip, UiPalette.Lavender, 5);
        using var face = ArtPaint.RoundRect(new SKRect(7, 7, 185, 143), 36);
        using var faceFill = UiDraw.Vertical(UiPalette.White, UiPalette.Cream, 7, 145);
        UiDraw.Sticker(c, face, faceFill, 5);
        using (var thread = ArtPaint.Pen(UiPalette.Lavender, 2.5f))
            c.DrawRoundRect(new SKRect(17, 17, 175, 133), 27, 27, thread);
        using (var star = UiDraw.Star(24, 24, 9, 4.2f))
            UiDraw.Sticker(c, star, UiPalette.Gold, 2.5f);
    }

    static void DrawBalloon(SKCanvas c)
    {
        using var body = ArtPaint.RoundRect(new SKRect(8, 8, 248, 248), 64);
        UiDraw.Sticker(c, body, UiPalette.White, 7);
        UiDraw.Gloss(c, new SKRect(30, 20, 74, 38), 0.9f, -18);
        using (var tw = ArtPaint.Twinkle(226, 30, 11))
            UiDraw.Sticker(c, tw, UiPalette.Gold, 3f);
    }

    static void DrawBalloonTail(SKCanvas c)
    {
        // The tail's top runs beyond the picture, so only its two sides carry an outline.
        using var tail = new SKPath();
        tail.MoveTo(16, -30);
        tail.LineTo(80, -30);
        tail.CubicTo(80, 24, 66, 54, 38, 74);
        tail.QuadTo(24, 84, 24, 70);
        tail.CubicTo(30, 44, 28, 14, 16, -30);
        tail.Close();
        UiDraw.Sticker(c, tail, UiPalette.White, 7);
    }
}
