using System.Runtime.CompilerServices;
using Hoshizora.Game.Content.Art;

namespace Hoshizora.Tests.Content;

/// <summary>
/// The program hands the art the face it found; these tests, which run without the program, hand it
/// the rounded face CI installs, so pictures with lettering are drawn as players see them.
/// </summary>
static class ArtFontForTests
{
    const string t_rounded = "/usr/share/fonts/truetype/motoya-l-maruberi/MTLmr3m.ttf";

#pragma warning disable CA2255 // the art's font must be set before any test draws
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Load()
    {
        if (File.Exists(t_rounded)) ArtFonts.JapaneseFontData = File.ReadAllBytes(t_rounded);
    }
}
