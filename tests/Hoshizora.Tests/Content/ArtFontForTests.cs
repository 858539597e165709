using Hoshizora.Desktop.Fonts;
using Hoshizora.Game.Content.Art;

namespace Hoshizora.Tests.Content;

/// <summary>
/// The program hands the art the face it found; these tests, which run without the program, ask the
/// program's own font search for it, so pictures with lettering are drawn as players see them.
/// </summary>
static class ArtFontForTests
{
    /// <summary>The face the program would choose on this machine, else Skia's default face.</summary>
    public static readonly ArtFontSource Source = FontLocator.ForThisMachine().FindJapanese() is { } found ? new ArtFontSource(found.Data) : ArtFontSource.Fallback;
}
