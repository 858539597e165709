using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Ui;

/// <summary>
/// The keyboard's focus ring: a thick gold band with the navy sticker edge, a warm glow round it
/// and a twinkle on two corners, stretchable round anything from a small round button to a list row.
/// </summary>
public static class FocusRingArt
{
    public const int Size = 192, Border = 72;
    /// <summary>Pixels of the picture outside the band's outer edge (the glow), so the ring can sit round its target.</summary>
    public const float Outset = 20;
    public const float BandRadius = 52;

    static readonly UiSprite t_ring = new(ArtCanvas.Paint("ui_focus_ring", Size, Size, DrawRing), Border);

    public static UiSprite Ring => t_ring;

    static void DrawRing(SKCanvas c)
    {
        var band = new SKRect(Outset, Outset, Size - Outset, Size - Outset);
        const float radius = BandRadius;
        using (var glow = ArtPaint.Pen(UiPalette.Gold.WithAlpha(170), 16))
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7))
        {
            glow.MaskFilter = blur;
            c.DrawRoundRect(band, radius, radius, glow);
        }
        using (var navy = ArtPaint.Pen(UiPalette.Navy, 15))
            c.DrawRoundRect(band, radius, radius, navy);
        using (var gold = ArtPaint.Pen(UiPalette.Gold, 9))
            c.DrawRoundRect(band, radius, radius, gold);
        var inner = new SKRect(band.Left + 1.5f, band.Top + 1.5f, band.Right - 1.5f, band.Bottom - 1.5f);
        using (var shine = ArtPaint.Pen(UiPalette.White.WithAlpha(210), 2.5f))
            c.DrawRoundRect(inner, radius - 1.5f, radius - 1.5f, shine);

        using (var tw = ArtPaint.Twinkle(Size - Outset - 12, Outset + 12, 17))
            UiDraw.Sticker(c, tw, UiPalette.Cream, 3f);
        using (var tw = ArtPaint.Twinkle(Outset + 12, Size - Outset - 12, 12))
            UiDraw.Sticker(c, tw, UiPalette.Hue(ButtonColor.Pink).Base, 3f);
    }
}
