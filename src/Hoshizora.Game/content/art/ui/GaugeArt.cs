/*
 * Paints the stretchable gauge frame and one fill for each gauge colour, and keeps them as sprites
 * made once during static initialisation. The frame and the fills are separate pictures tied
 * together by FillInset, which sets the trough's edges and the fill's height. Rounded corners have
 * to end inside the slice borders, or stretching would distort them.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Ui;

/// <summary>
/// The gauge: a stretchable frame with a dark trough, and stretchable fills that sit in the trough
/// <see cref="FillInset"/> pixels inside the frame's edges.
/// </summary>
public static class GaugeArt
{
    /// <summary>
    /// The outer corner ends at 5 + 20 = 25 and the trough's at 11 + 14 = 25, both within the
    /// border of 26.
    /// </summary>
    public const int FrameWidth = 128, FrameHeight = 56, FrameBorder = 26;
    public const int FillInset = 11;
    /// <summary>
    /// The height comes to 56 - 2 * 11 = 34, the same as the trough. The fill's corners end at 1 +
    /// 14 = 15, within the border of 16.
    /// </summary>
    public const int FillWidth = 64, FillHeight = FrameHeight - 2 * FillInset, FillBorder = 16;

    /// <summary>
    /// Indexed by GaugeColor, so the order must match the enum. Keep it above t_fills: static
    /// fields are initialised in textual order, and DrawFill reads this table.
    /// </summary>
    static readonly ButtonColor[] t_fillColors = { ButtonColor.Green, ButtonColor.Blue, ButtonColor.Orange, ButtonColor.Pink, ButtonColor.Red };

    static readonly UiSprite t_frame = new(ArtCanvas.Paint("ui_gauge_frame", FrameWidth, FrameHeight, DrawFrame), FrameBorder);
    static readonly UiSprite[] t_fills = Enumerable.Range(0, (int)GaugeColor.Max)
        .Select(i => new UiSprite(ArtCanvas.Paint($"ui_gauge_fill_{(GaugeColor)i}".ToLowerInvariant(), FillWidth, FillHeight,
            c => DrawFill(c, (GaugeColor)i)), FillBorder))
        .ToArray();

    public static UiSprite Frame => t_frame;
    public static UiSprite Fill(GaugeColor color) => t_fills[(int)color];

    static void DrawFrame(SKCanvas c)
    {
        using var outer = ArtPaint.RoundRect(new SKRect(5, 5, FrameWidth - 5, FrameHeight - 5), 20);
        using var rim = UiDraw.Vertical(UiPalette.White, UiPalette.Lavender, 5, FrameHeight - 5);
        UiDraw.Sticker(c, outer, rim, 5);
        var trough = new SKRect(FillInset, FillInset, FrameWidth - FillInset, FrameHeight - FillInset);
        // The trough lies 6 inside the outer shape, so a radius of 20 - 6 = 14 keeps the rim
        // equally wide round the corners.
        using var troughPath = ArtPaint.RoundRect(trough, 14);
        using (var dark = UiDraw.Vertical(UiPalette.NavyDeep, UiPalette.Navy, trough.Top, trough.Bottom))
            c.DrawPath(troughPath, dark);
        using (var edge = ArtPaint.Pen(UiPalette.Navy, 2.5f))
            c.DrawPath(troughPath, edge);
        using (var twinkle = ArtPaint.Twinkle(14, 12, 6))
        using (var gold = ArtPaint.Fill(UiPalette.Gold))
            c.DrawPath(twinkle, gold);
    }

    static void DrawFill(SKCanvas c, GaugeColor color)
    {
        var hue = UiPalette.Hue(t_fillColors[(int)color]);
        // The mix still reads the unchanged hue, and with makes a copy, so the palette's red keeps
        // its own values.
        if (color == GaugeColor.Danger) hue = hue with { Light = UiPalette.White, Base = ArtPaint.Mix(hue.Base, hue.Dark, 0.3f) };
        var bar = new SKRect(1, 1, FillWidth - 1, FillHeight - 1);
        using var shape = ArtPaint.RoundRect(bar, 14);
        using (var fill = UiDraw.Vertical(hue.Light, hue.Base, bar.Top, bar.Top + bar.Height * 0.6f))
            c.DrawPath(shape, fill);
        c.Save();
        c.ClipPath(shape, antialias: true);
        // The strip runs from y 26 to 34 and the clip cuts it to the bar's rounded lower edge at
        // 33.
        using (var shade = ArtPaint.Fill(hue.Dark))
            c.DrawRect(0, bar.Bottom - 7, FillWidth, 8, shade);
        c.Restore();
        using (var shine = ArtPaint.Fill(UiPalette.White.WithAlpha(150)))
            c.DrawRoundRect(new SKRect(10, 5, FillWidth - 10, 11), 3, 3, shine);
        // The pen is centred on a shape inset by 1, so its width of 2 just reaches the picture's
        // edge. It comes last to cover the rims of the layers below.
        using (var edge = ArtPaint.Pen(hue.Deep, 2))
            c.DrawPath(shape, edge);
    }
}
