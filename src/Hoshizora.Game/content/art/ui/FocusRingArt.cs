using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Ui;

/// <summary>
/// The keyboard's focus ring: a thick gold band with the navy sticker edge, a pale rim round it
/// and a twinkle on two corners, stretchable round anything from a small round button to a list row.
/// Every pixel the slices cut through is opaque or clear, so the stretched pieces meet without seams.
/// </summary>
public static class FocusRingArt
{
    public const int Size = 192, Border = 72;
    /// <summary>Pixels of the picture outside the band's middle line (the rim), so the ring can sit round its target.</summary>
    public const float Outset = 20;
    public const float BandRadius = 52;

    static readonly UiSprite t_ring = new(ArtCanvas.Paint("ui_focus_ring", Size, Size, DrawRing), Border);

    public static UiSprite Ring => t_ring;

    static void DrawRing(SKCanvas c)
    {
        var band = new SKRect(Outset, Outset, Size - Outset, Size - Outset);
        const float radius = BandRadius;
        using (var rim = ArtPaint.Pen(UiPalette.Cream, 22))
            c.DrawRoundRect(band, radius, radius, rim);
        using (var navy = ArtPaint.Pen(UiPalette.Navy, 15))
            c.DrawRoundRect(band, radius, radius, navy);
        using (var gold = ArtPaint.Pen(UiPalette.Gold, 9))
            c.DrawRoundRect(band, radius, radius, gold);
        var inner = new SKRect(band.Left + 1.5f, band.Top + 1.5f, band.Right - 1.5f, band.Bottom - 1.5f);
        using (var shine = ArtPaint.Pen(UiPalette.White, 2.5f))
            c.DrawRoundRect(inner, radius - 1.5f, radius - 1.5f, shine);

        using (var tw = ArtPaint.Twinkle(Size - Outset - 12, Outset + 12, 17))
            UiDraw.Sticker(c, tw, UiPalette.Cream, 3f);
        using (var tw = ArtPaint.Twinkle(Outset + 12, Size - Outset - 12, 12))
            UiDraw.Sticker(c, tw, UiPalette.Hue(ButtonColor.Pink).Base, 3f);
    }
}
