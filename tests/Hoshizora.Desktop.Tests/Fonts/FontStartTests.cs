/*
 * Starts the whole program with a chosen font or font folder and judges it by its exit code and
 * output, in most tests both headless and in window mode. Start builds the command line and takes
 * the display away, and AssertRefused holds what a refusal must look like. The files made here and
 * the program's data share one temporary folder, deleted after each test.
 */
using System.Diagnostics;

namespace Hoshizora.Desktop.Tests.Fonts;

/// <summary>The program started with odd fonts, in the window and headless: it draws with a good one and refuses a bad one at once, clearly.</summary>
public sealed class FontStartTests : IDisposable
{
    readonly string _dir = ProgramRun.TempDir();

    public void Dispose() => ProgramRun.DeleteTempDir(_dir);

    ProgramRun Start(bool headless, params string[] args) => Start(headless, needsJapaneseFont: false, args);

    ProgramRun Start(bool headless, bool needsJapaneseFont, params string[] args)
    {
        // The list copies the test's arguments and adds the data folder after them, so a run keeps
        // its data in the test's own folder.
        var all = new List<string>(args) { "--data-dir", Path.Combine(_dir, "data") };
        if (headless) all.Insert(0, "--headless");
        // A refused font must end the start before any window is asked for, so no display is needed.
        return ProgramRun.Start(all, new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, timeoutSeconds: 60, needsJapaneseFont: needsJapaneseFont);
    }

    static void AssertRefused(ProgramRun run, string message)
    {
        Assert.True(run.ExitCode == 3, run.Output);
        Assert.Contains(message, run.Output);
        // .NET begins each line of a stack trace with this text, so its absence tells a handled
        // refusal from a crash.
        Assert.DoesNotContain("   at ", run.Output);
    }

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_truncated_font_file_ends_the_start_with_the_font_message_not_a_crash(bool headless)
    {
        var cut = Path.Combine(_dir, "cut.ttf");
        // The table directory survives the cut, so the file still passes for a font until its cmap
        // table is looked up.
        File.WriteAllBytes(cut, File.ReadAllBytes(InstalledFonts.Need(InstalledFonts.Maruberi))[..5000]);

        AssertRefused(Start(headless, "--Font=" + cut), $"the font {cut} cannot be used: its cmap table lies past the end of the file");
    }

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_font_without_kana_is_refused_rather_than_drawing_empty_boxes(bool headless)
    {
        var latin = InstalledFonts.Need(InstalledFonts.DejaVu);
        var run = Start(headless, "--Font=" + latin);
        // The message is checked up to the number of missing kana and again after it, so the
        // number itself may vary with the font.
        AssertRefused(run, $"the font {latin} cannot be used: it lacks ");
        Assert.Contains("of the kana, so it is no Japanese font", run.Output);
    }

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Odd_files_named_as_the_font_are_refused_at_once(bool headless)
    {
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "named pipes and /dev/zero are Unix files");
        var fifo = Path.Combine(_dir, "font.ttf");
        using (var mkfifo = Process.Start("mkfifo", new[] { fifo })) mkfifo.WaitForExit();
        var folder = Path.Combine(_dir, "folder.ttf");
        Directory.CreateDirectory(folder);

        // Opening a pipe that nobody writes to blocks, and /dev/zero never ends, so a program that
        // tried to read either would run into the 60 seconds allowed by Start instead of answering
        // at once.
        AssertRefused(Start(headless, "--Font=" + fifo), $"{fifo} is a named pipe (FIFO), not a regular file");
        AssertRefused(Start(headless, "--Font=/dev/zero"), "/dev/zero is a device, not a regular file");
        AssertRefused(Start(headless, "--Font=" + folder), $"{folder} is a folder, not a regular file");
    }

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_no_Japanese_font_in_the_searched_folders_both_modes_fail_saying_what_was_searched(bool headless)
    {
        var folder = Path.Combine(_dir, "fonts");
        Directory.CreateDirectory(folder);
        File.Copy(InstalledFonts.Need(InstalledFonts.DejaVu), Path.Combine(folder, "DejaVuSans.ttf"));

        var run = Start(headless, "--FontFolders=" + folder);

        // The expected text names this folder alone and a single file, so the setting must replace
        // the system's own font folders; otherwise the machine's Japanese fonts would be found.
        AssertRefused(run, $"no Japanese font was found. Searched the folders {folder} (1 font files looked at).");
        Assert.Contains("Or name a font file with the setting Font", run.Output);
    }

    [SkippableFact]
    public void A_face_of_a_collection_named_by_index_draws_the_title()
    {
        var collection = InstalledFonts.Need(InstalledFonts.NotoSansCollection);
        var script = Path.Combine(_dir, "script.txt");
        File.WriteAllText(script, $"wait-until ほしぞらの 10\nwait 1\nscreenshot {_dir}/title.png\nquit\n");

        var run = Start(headless: true, needsJapaneseFont: true, "--Font=" + collection + "#0", "--script", script, "--verbose");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains($"font: {collection}#0 (Noto Sans CJK JP)", run.Output);
        // A run can end with exit code 0 and still have drawn nothing, so the screenshot itself is
        // measured.
        Assert.True(ScreenshotCheck.Read(Path.Combine(_dir, "title.png")).Busy > 0.005, "the title is blank");
        // The upper bound in this message is fixed at 9, so the test relies on an installed
        // collection of ten faces.
        AssertRefused(Start(headless: true, "--Font=" + collection + "#99"), "cannot be used: it holds faces 0 to 9, not 99");
    }
}
