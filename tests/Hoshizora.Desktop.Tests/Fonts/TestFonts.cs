using Hoshizora.Desktop.Fonts;

namespace Hoshizora.Desktop.Tests.Fonts;

/// <summary>The Japanese face this machine gives the game, found once for all tests.</summary>
static class TestFonts
{
    static readonly Lazy<LoadedFont?> s_japanese = new(() => FontLocator.ForThisMachine().FindJapanese());

    public static LoadedFont? Japanese => s_japanese.Value;

    public static string InstallAdvice => FontPlaces.ForThisMachine().InstallAdvice;
}
