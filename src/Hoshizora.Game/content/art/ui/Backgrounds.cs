using Hoshizora.Platform.Graphics;
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Ui;

/// <summary>The full-screen pictures: the kitten's room, the plain night sky, the game's logo and our studio's splash.</summary>
public static class Backgrounds
{
    public const int Width = 1080, Height = 1920;
    public const int TitleWidth = 1000, TitleHeight = 500;

    static readonly Picture t_homeRoom = ArtCanvas.Paint("ui_bg_home_room", Width, Height, HomeRoomArt.Draw);
    static readonly Picture t_nightSky = ArtCanvas.Paint("ui_bg_night_sky", Width, Height, DrawNightSky);

    /// <summary>The kitten's room at night. The top and the bottom stay calm for the displays and the buttons.</summary>
    public static Picture HomeRoom => t_homeRoom;

    /// <summary>A starry sky for the title and the menus.</summary>
    public static Picture NightSky => t_nightSky;

    /// <summary>The game's name lettered with stars and a temari ball, on a transparent ground.</summary>
    public static Picture Title(ArtFontSource fonts) => fonts.Paint("ui_title_logo", TitleWidth, TitleHeight, TitleLogoArt.Draw);

    /// <summary>Our studio's logo on navy.</summary>
    public static Picture Splash(ArtFontSource fonts) => fonts.Paint("ui_bg_splash", Width, Height, SplashArt.Draw);

    static void DrawNightSky(SKCanvas c)
    {
        var all = new SKRect(0, 0, Width, Height);
        SkyArt.Gradient(c, all);
        SkyArt.MilkyWay(c, all, 11);
        SkyArt.Stars(c, all, 150, 3);
        SkyArt.Clouds(c, all, 1830, 120, ArtPaint.Mix(UiPalette.NightBottom, UiPalette.Lavender, 0.25f).WithAlpha(150), 5);
        SkyArt.Clouds(c, all, 1890, 100, ArtPaint.Mix(UiPalette.NightBottom, UiPalette.Lavender, 0.45f), 9);
    }
}
