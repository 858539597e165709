/*
 * Publishes the desktop program with the dotnet command line for three runtime identifiers and
 * inspects the resulting folders, then runs the Linux one. Both tests call Publish, which builds
 * from the source tree that RepoRoot finds and returns a folder named after the target inside the
 * test's temporary folder. The first test compares that folder with the target's entry in the
 * table of file names. The second checks the menu entry and icons, then plays a short headless
 * script and compares its two screenshots. Both skip before publishing unless Wanted is true.
 */
using System.Diagnostics;

namespace Hoshizora.Desktop.Tests;

/// <summary>
/// The builds players download: each target publishes self-contained with only its own native
/// libraries, and the Linux build starts from its folder and reaches the title.
/// Publishing takes a minute per target, so these run where CI is set (or HOSHIZORA_PUBLISH_TESTS=1).
/// </summary>
public sealed class PublishTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case publishes into a temporary
    /// folder of its own and Dispose removes it even when an assertion fails.
    /// </summary>
    readonly string _dir = ProgramRun.TempDir();

    public void Dispose() => ProgramRun.DeleteTempDir(_dir);

    static bool Wanted => ProgramRun.IsCi || Environment.GetEnvironmentVariable("HOSHIZORA_PUBLISH_TESTS") == "1";

    /// <summary>
    /// Keyed by runtime identifier, which must match the theory's inline data or the lookup throws.
    /// Natives are exact file names, while Foreign holds name endings. Windows natives are spelled
    /// out in full there because managed assemblies end in .dll on every platform, so a bare ".dll"
    /// would reject a good Linux or macOS build.
    /// </summary>
    static readonly Dictionary<string, (string Program, string[] Natives, string[] Foreign)> t_targets = new()
    {
        ["linux-x64"] = ("Hoshizora.Desktop", new[] { "libSDL2-2.0.so.0", "libSkiaSharp.so", "libopenal.so" }, new[] { ".dylib", "SDL2.dll", "libSkiaSharp.dll", "openal.dll" }),
        ["win-x64"] = ("Hoshizora.Desktop.exe", new[] { "SDL2.dll", "libSkiaSharp.dll", "openal.dll" }, new[] { ".so", ".dylib" }),
        ["osx-arm64"] = ("Hoshizora.Desktop", new[] { "libSDL2-2.0.0.dylib", "libSkiaSharp.dylib", "libopenal.dylib" }, new[] { ".so", "SDL2.dll", "libSkiaSharp.dll" }),
    };

    string Publish(string rid)
    {
        var output = Path.Combine(_dir, rid);
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "publish", Path.Combine(RepoRoot(), "src", "Hoshizora.Desktop"), "-c", "Release", "-r", rid, "-o", output, "-nologo" })
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Both pipes are drained while the process runs; if one filled up unread, the child would
        // block on writing and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        // Ten minutes, in milliseconds. The exit code may be read only once the process has ended,
        // so this check comes first.
        Assert.True(p.WaitForExit(600_000), "publish did not finish");
        Assert.True(p.ExitCode == 0, $"publish {rid} failed:\n{stdout.Result}{stderr.Result}");
        return output;
    }

    static string RepoRoot()
    {
        // Climbs from the folder of the test binaries, one parent at a time, until a folder holds
        // the solution file; past the drive's root Parent is null and the loop ends.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Hoshizora.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException("the repository root (Hoshizora.slnx) is not above " + AppContext.BaseDirectory);
    }

    [SkippableTheory]
    [InlineData("linux-x64")]
    [InlineData("win-x64")]
    [InlineData("osx-arm64")]
    public void Each_target_publishes_self_contained_with_only_its_own_native_libraries(string rid)
    {
        Skip.IfNot(Wanted, "publishing takes minutes; set CI=1 or HOSHIZORA_PUBLISH_TESTS=1");
        var output = Publish(rid);
        var (program, natives, foreign) = t_targets[rid];
        Assert.True(File.Exists(Path.Combine(output, program)), $"{program} is missing from the {rid} build");
        foreach (var n in natives) Assert.True(File.Exists(Path.Combine(output, n)), $"{n} is missing from the {rid} build");
        Assert.False(Directory.Exists(Path.Combine(output, "runtimes")), "natives of other platforms were published");
        // Compares the endings of top-level file names: in a linux-x64 build "libopenal.dylib"
        // would be caught by ".dylib", while "libopenal.so" matches no ending in that target's
        // list.
        var strays = Directory.GetFiles(output).Select(Path.GetFileName).Where(f => foreign.Any(x => f!.EndsWith(x, StringComparison.Ordinal))).ToList();
        Assert.True(strays.Count == 0, "another platform's natives: " + string.Join(", ", strays));
        Assert.DoesNotContain(Directory.GetFiles(output), f => f.EndsWith("libSkiaSharp.pdb", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void The_published_linux_build_starts_from_its_folder_reaches_the_title_and_carries_its_menu_entry_and_icons()
    {
        Skip.IfNot(Wanted, "publishing takes minutes; set CI=1 or HOSHIZORA_PUBLISH_TESTS=1");
        Skip.IfNot(OperatingSystem.IsLinux() && System.Runtime.InteropServices.RuntimeInformation.OSArchitecture == System.Runtime.InteropServices.Architecture.X64, "the linux-x64 build runs on linux-x64 only");
        var output = Publish("linux-x64");

        var desktop = File.ReadAllText(Path.Combine(output, "hoshizora-temari.desktop"));
        Assert.Contains("Icon=hoshizora-temari", desktop);
        Assert.Contains("StartupWMClass=hoshizora-temari", desktop);
        Assert.True(File.Exists(Path.Combine(output, "install.sh")));
        foreach (int size in new[] { 16, 32, 48, 128, 256, 512 })
        {
            var icon = ScreenshotCheck.Read(Path.Combine(output, "icons", "hicolor", $"{size}x{size}", "apps", "hoshizora-temari.png"));
            Assert.Equal((size, size), (icon.Width, icon.Height));
            Assert.True(icon.Busy > 0.2, $"the {size} px icon is nearly blank");
        }

        var shots = Path.Combine(_dir, "shots");
        Directory.CreateDirectory(shots);
        var script = Path.Combine(_dir, "script.txt");
        File.WriteAllText(script, $"wait-until ほしぞらの 20\nwait 1\nscreenshot {shots}/title.png\nclick-text はじめから\nwait 1\nscreenshot {shots}/question.png\nquit\n");
        // Started from the root folder, so the program can't lean on the current directory to find
        // its own files; the script, data and screenshot paths are built on the temporary folder
        // for the same reason.
        var psi = new ProcessStartInfo(Path.Combine(output, "Hoshizora.Desktop")) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = "/" };
        foreach (var a in new[] { "--headless", "--script", script, "--data-dir", Path.Combine(_dir, "data") }) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(120_000), "the published program did not finish");
        // Comes before the exit code check, so that a skip decided from the error output wins over
        // a failure.
        ProgramRun.SkipWithoutJapaneseFont(stderr.Result);
        Assert.True(p.ExitCode == 0, stdout.Result + stderr.Result);

        var title = ScreenshotCheck.Read(Path.Combine(shots, "title.png"));
        Assert.Equal((1080, 1920), (title.Width, title.Height));
        Assert.True(title.Busy > 0.005, "the published build's title is blank");
        // Both shots come from one run, before and after the click, so nearly equal images mean
        // that the click changed nothing on screen.
        Assert.True(ScreenshotCheck.Difference(Path.Combine(shots, "title.png"), Path.Combine(shots, "question.png")) > 1, "はじめから opened nothing in the published build");
    }
}
