/*
 * Holds the interface colours as fixed values and hands out four-tone hues for button colours. The
 * single colours are either taken from the shared Palette or spelled out here as RGB bytes, and
 * the hues sit in a private table that callers reach only through Hue.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Ui;

/// <summary>Every colour of the interface art: one night-sky family shared by panels, buttons, icons and effects.</summary>
public static class UiPalette
{
    /// <summary>The thick rounded outline around everything.</summary>
    public static readonly SKColor Navy = Palette.Navy.Paint;
    public static readonly SKColor NavyDeep = new(0x14, 0x17, 0x3A);
    public static readonly SKColor NightTop = new(0x12, 0x16, 0x3C);
    public static readonly SKColor NightMiddle = new(0x2E, 0x2F, 0x74);
    public static readonly SKColor NightBottom = new(0x6A, 0x4C, 0x9C);
    public static readonly SKColor Cream = Palette.Cream.Paint;
    public static readonly SKColor CreamShade = new(0xF6, 0xE4, 0xC8);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    /// <summary>
    /// The fourth byte is alpha: 0xB0 is 176 of 255, about 69 percent, so the colour underneath
    /// shows through.
    /// </summary>
    public static readonly SKColor Gloss = new(0xFF, 0xFF, 0xFF, 0xB0);
    public static readonly SKColor Thread = new(0xFF, 0x9E, 0xC4);
    public static readonly SKColor Lavender = Palette.Lavender.Paint;
    public static readonly SKColor Gold = Palette.Gold.Paint;
    public static readonly SKColor GoldDeep = new(0xE8, 0x9B, 0x2C);
    public static readonly SKColor Silver = new(0xD8, 0xE2, 0xEE);
    public static readonly SKColor SilverDeep = new(0x8C, 0x9C, 0xB8);
    public static readonly SKColor Blush = new(0xFF, 0x8F, 0xA8);
    public static readonly SKColor Brown = new(0xC0, 0x80, 0x50);
    public static readonly SKColor BrownDeep = new(0x8A, 0x55, 0x34);
    public static readonly SKColor Rice = new(0xFF, 0xFD, 0xF6);


    /// <summary>
    /// Hue finds a row by the number behind ButtonColor, so the rows must stay in that enum's order
    /// and a new button colour needs its row at the matching place.
    /// </summary>
    static readonly UiHue[] t_hues =
    {
        UiHue.FromRgb(0xC4E9FF, 0x7EC8F5, 0x4A93D6, 0x356EB4), // blue
        UiHue.FromRgb(0xE2D6FF, 0xB79AF0, 0x8A6BD6, 0x6A4BB4), // purple
        UiHue.FromRgb(0xFFD6E6, 0xFF9EC4, 0xE8709E, 0xC24E80), // pink
        UiHue.FromRgb(0xD2F5C8, 0x8EDB8A, 0x55B364, 0x3C8E4E), // green
        UiHue.FromRgb(0xFFE2BE, 0xFFB56B, 0xEB8535, 0xC46424), // orange
        UiHue.FromRgb(0xFFF5C4, 0xFFDF6E, 0xE8B534, 0xC08E1C), // yellow
        UiHue.FromRgb(0xFFD0D0, 0xFF8585, 0xE05260, 0xB83848), // red
        UiHue.FromRgb(0xE6E8EE, 0xBFC2CE, 0x9397A8, 0x747889), // grey
    };

    /// <summary>
    /// The value 2, for example, gives the third row, from 0xFFD6E6 to 0xC24E80. A value outside 0
    /// to 7 throws IndexOutOfRangeException.
    /// </summary>
    public static UiHue Hue(ButtonColor color) => t_hues[(int)color];
}
