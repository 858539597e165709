/*
 * Rebuilds the font folders of Linux, Windows and macOS under one temporary root and checks which
 * face FontLocator picks from them. Put copies installed fonts into that tree and Layout points
 * FontPlaces at it, so the fonts must be in place before FindJapanese searches. Other tests give
 * the locator a list in fontconfig's place, compare fontconfig's own answer with the installed
 * files, and check the characters and texts that GameGlyphs gathers.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Hoshizora.Desktop.Fonts;

namespace Hoshizora.Desktop.Tests.Fonts;

/// <summary>
/// Font discovery on each system's folder layout, built in a temporary folder with real font files
/// copied to where that system keeps them.
/// </summary>
public sealed class FontDiscoveryTests : IDisposable
{
    readonly string _root = ProgramRun.TempDir();

    public void Dispose() => ProgramRun.DeleteTempDir(_root);

    /// <summary>
    /// Describes one system without asking the machine: the variables come from the dictionary,
    /// where a name not listed yields null, and the home folder and the file system's root both lie
    /// under _root.
    /// </summary>
    FontPlaces Layout(FontSystemKind system)
    {
        var env = new Dictionary<string, string?>
        {
            ["WINDIR"] = Path.Combine(_root, "Windows"),
            ["LOCALAPPDATA"] = Path.Combine(_root, "Users", "player", "AppData", "Local"),
        };
        var home = Path.Combine(_root, system == FontSystemKind.MacOS ? "Users/player" : system == FontSystemKind.Windows ? "Users/player" : "home/player");
        return FontPlaces.For(system, n => env.GetValueOrDefault(n), home, _root);
    }

    void Put(string font, string folder, string name) // folder relative to the layout's root
    {
        var dir = Path.Combine(_root, folder);
        Directory.CreateDirectory(dir);
        // File.Copy does not overwrite, so two fonts put in the same folder need different names
        // or the second copy throws.
        File.Copy(InstalledFonts.Need(font), Path.Combine(dir, name));
    }

    [SkippableTheory]
    // The system-wide and the per-user folder of each system; collections under their own names there.
    [InlineData(FontSystemKind.Linux, "usr/share/fonts/opentype/noto", "NotoSansCJK-Regular.ttc")]
    [InlineData(FontSystemKind.Linux, "home/player/.local/share/fonts", "NotoSansCJK-Regular.ttc")]
    [InlineData(FontSystemKind.Linux, "home/player/.fonts", "NotoSansCJK-Regular.ttc")]
    [InlineData(FontSystemKind.Linux, "usr/local/share/fonts", "NotoSansCJK-Regular.ttc")]
    [InlineData(FontSystemKind.Windows, "Windows/Fonts", "YuGothR.ttc")]
    [InlineData(FontSystemKind.Windows, "Users/player/AppData/Local/Microsoft/Windows/Fonts", "msgothic.ttc")]
    [InlineData(FontSystemKind.MacOS, "System/Library/Fonts", "ヒラギノ角ゴシック W3.ttc")]
    [InlineData(FontSystemKind.MacOS, "Library/Fonts", "NotoSansCJK-Regular.ttc")]
    [InlineData(FontSystemKind.MacOS, "Users/player/Library/Fonts", "NotoSansCJK-Regular.ttc")]
    public void A_collection_in_the_systems_font_folder_gives_its_Japanese_regular_sans_face(FontSystemKind system, string folder, string name)
    {
        // The serif collection and DejaVu, which has no kana, are there to be turned down: the
        // sans face must win on its merits, not by being the only file.
        Put(InstalledFonts.NotoSerifCollection, folder, "serif-" + name);
        Put(InstalledFonts.NotoSansCollection, folder, name);
        Put(InstalledFonts.DejaVu, folder, "DejaVuSans.ttf");

        var font = new FontLocator(Layout(system)).FindJapanese();

        Assert.NotNull(font);
        Assert.Equal("Noto Sans CJK JP", font.Family);
        // A face of a collection is named by its path, a '#' and its index; the single-face .ttf
        // in the next test carries no such suffix.
        Assert.Equal(Path.Combine(_root, folder, name) + "#0", font.Source);
        Assert.Equal(0, font.Missing);
    }

    [SkippableTheory]
    [InlineData(FontSystemKind.Linux, "usr/share/fonts/truetype/motoya-l-maruberi")]
    [InlineData(FontSystemKind.Windows, "Windows/Fonts")]
    [InlineData(FontSystemKind.MacOS, "Users/player/Library/Fonts")]
    public void A_rounded_face_is_preferred_to_a_gothic_collection(FontSystemKind system, string folder)
    {
        Put(InstalledFonts.NotoSansCollection, folder, "NotoSansCJK-Regular.ttc");
        Put(InstalledFonts.Maruberi, folder, "MTLmr3m.ttf");

        var font = new FontLocator(Layout(system)).FindJapanese();

        Assert.Equal(Path.Combine(_root, folder, "MTLmr3m.ttf"), font?.Source);
    }

    [SkippableTheory]
    [InlineData(FontSystemKind.Linux, "usr/share/fonts/truetype/dejavu", "fonts-noto-cjk")]
    [InlineData(FontSystemKind.Windows, "Windows/Fonts", "Japanese Supplemental Fonts")]
    [InlineData(FontSystemKind.MacOS, "System/Library/Fonts", "Restore Standard Fonts")]
    public void Without_a_Japanese_face_the_advice_names_the_folders_searched_and_what_to_install(FontSystemKind system, string folder, string install)
    {
        Put(InstalledFonts.DejaVu, folder, "DejaVuSans.ttf");
        var places = Layout(system);
        var locator = new FontLocator(places);

        Assert.Null(locator.FindJapanese());
        // The count is taken from the locator after its search, so FindJapanese has to run first;
        // the one DejaVu file makes it 1.
        var advice = places.Advice(locator.FilesLookedAt);
        Assert.Contains(install, advice);
        Assert.Contains("(1 font files looked at)", advice);
        foreach (var searched in places.Folders) Assert.Contains(searched, advice);
    }

    [SkippableFact]
    public void Fontconfigs_answer_is_read_whole()
    {
        // Without fc-list the test is skipped on an ordinary machine but still runs on CI, so a
        // missing fontconfig there cannot pass as a skip.
        Skip.IfNot(ProgramRun.OnPath("fc-list") || ProgramRun.IsCi, "no fontconfig on this machine");
        var collection = InstalledFonts.Need(InstalledFonts.NotoSansCollection);
        var listed = FontLocator.FontconfigJapanese();
        Assert.Contains(listed, f => f.Path == collection);
        Assert.Contains(listed, f => f.Path == InstalledFonts.Need(InstalledFonts.Maruberi));
        Assert.All(listed, f => Assert.True(File.Exists(f.Path), f.Path));
    }

    [SkippableFact]
    public void Fontconfigs_list_of_faces_is_used_before_the_folders_and_a_damaged_face_is_passed_over()
    {
        Put(InstalledFonts.Maruberi, "usr/share/fonts/truetype", "MTLmr3m.ttf");
        var cut = Path.Combine(_root, "cut.ttf");
        // The first 5,000 bytes keep the table directory but not all the tables it points to, so
        // the file looks like a font until its tables are checked.
        File.WriteAllBytes(cut, File.ReadAllBytes(InstalledFonts.Need(InstalledFonts.Maruberi))[..5000]);
        // The order carries the test. The cut file comes first and must be passed over, face 1
        // must lose to face 0 although it is listed earlier, and the Maruberi in the folder, which
        // would be preferred to both, must not be reached while the list gives an answer.
        var listed = new List<(string, int)> { (cut, 0), (InstalledFonts.Need(InstalledFonts.NotoSansCollection), 1), (InstalledFonts.NotoSansCollection, 0) };

        var locator = new FontLocator(Layout(FontSystemKind.Linux), () => listed);
        var font = locator.FindJapanese();

        Assert.Equal(InstalledFonts.NotoSansCollection + "#0", font?.Source);
        Assert.Contains(locator.Skipped, s => s.StartsWith(cut, StringComparison.Ordinal) && s.Contains("past the end of the file", StringComparison.Ordinal));
    }

    [Fact]
    public void The_characters_a_face_must_have_are_the_kana_and_those_the_game_writes()
    {
        var required = GameGlyphs.Required;
        foreach (var c in "あんアヴ星猫稼魔")
            Assert.Contains((int)c, required);
        Assert.DoesNotContain('A', required);
        // The Unicode blocks for hiragana and katakana have 192 places together, so more than 300
        // characters cannot come from those two alone.
        Assert.True(required.Count > 300, $"{required.Count} characters: the game's text was not read");
    }

    [Fact]
    public void The_literals_read_from_the_metadata_are_those_the_runtime_reader_finds()
    {
        foreach (var assembly in new[] { typeof(Game.HoshizoraGame).Assembly, typeof(global::Hoshizora.Platform.Core.Runtime).Assembly })
        {
            using var pe = new PEReader(File.OpenRead(assembly.Location));
            var reader = pe.GetMetadataReader();
            var expected = new List<string>();
            // The walk starts at 1 because the user string heap begins with an empty entry at 0;
            // GetNextHandle gives a nil handle after the last string.
            for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = reader.GetNextHandle(handle))
                expected.Add(reader.GetUserString(handle));
            // Two empty lists would compare equal, so the reader must first be seen to find a fair
            // number of strings.
            Assert.True(expected.Count > 100, assembly.GetName().Name);
            // The heap ends in zeros up to a four-byte boundary, which the library's walk reads as
            // empty strings; an empty text has no glyphs either way, so only the others are compared.
            Assert.Equal(expected.Where(t => t.Length > 0), GameGlyphs.UserStrings(pe.GetMetadata().GetContent().AsSpan()).Where(t => t.Length > 0));
        }
    }
}
