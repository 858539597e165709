using Hoshizora.Game.Content.Art;

namespace Hoshizora.Tests.Content;

/// <summary>
/// The program hands the art the face it found; these tests, which run without the program, hand it
/// the rounded face CI installs, so pictures with lettering are drawn as players see them.
/// </summary>
static class ArtFontForTests
{
    const string t_rounded = "/usr/share/fonts/truetype/motoya-l-maruberi/MTLmr3m.ttf";

    /// <summary>The rounded face when it is installed, else Skia's default face.</summary>
    public static readonly ArtFontSource Source = File.Exists(t_rounded) ? new ArtFontSource(File.ReadAllBytes(t_rounded)) : ArtFontSource.Fallback;
}
