using System.Diagnostics;

namespace Hoshizora.Desktop.Tests;

/// <summary>Runs the real program as its own process and collects what it printed.</summary>
sealed record ProgramRun(int ExitCode, string Output)
{
    public static string ProgramDll => Path.Combine(AppContext.BaseDirectory, "Hoshizora.Desktop.dll");

    public static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(d => File.Exists(Path.Combine(d, tool)));

    public static bool IsCi => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));

    /// <summary>Runs the program; a run that stops for want of a Japanese font skips the test on a machine without one (never on CI).</summary>
    public static ProgramRun Start(IEnumerable<string> args, IDictionary<string, string?>? env = null, bool underXvfb = false, int timeoutSeconds = 120,
        string xvfbScreen = "1280x1024x24", bool needsJapaneseFont = true)
    {
        using var display = underXvfb ? new XvfbDisplay(xvfbScreen, env) : null;
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(ProgramDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        if (display != null) psi.Environment["DISPLAY"] = display.Name;
        if (env != null)
            foreach (var (k, v) in env)
                if (v == null) psi.Environment.Remove(k); else psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the program did not finish: " + stderr.Result);
        }
        var output = stdout.Result + stderr.Result;
        if (needsJapaneseFont) SkipWithoutJapaneseFont(output);
        return new ProgramRun(p.ExitCode, output);
    }

    public static void SkipWithoutJapaneseFont(string output)
    {
        if (!IsCi && output.Contains("no Japanese font was found", StringComparison.Ordinal))
            throw new SkipException("no Japanese font on this machine (install fonts-noto-cjk)");
    }

    public static void DeleteTempDir(string dir)
    {
        if (KeepTestFiles) return;
        try { Directory.Delete(dir, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* read-only leftovers of a fault test */ }
    }

    /// <summary>HOSHIZORA_KEEP_TEST_FILES=1 keeps the folders, to look at their screenshots afterwards.</summary>
    static bool KeepTestFiles => Environment.GetEnvironmentVariable("HOSHIZORA_KEEP_TEST_FILES") == "1";

    static readonly System.Collections.Concurrent.ConcurrentBag<string> t_madeFolders = MadeFolders();

    static System.Collections.Concurrent.ConcurrentBag<string> MadeFolders()
    {
        var made = new System.Collections.Concurrent.ConcurrentBag<string>();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => { foreach (var d in made) DeleteTempDir(d); };
        return made;
    }

    /// <summary>A fresh folder of the test run's own, deleted when the test process ends.</summary>
    public static string TempDir()
    {
        var d = Path.Combine(Path.GetTempPath(), "hoshizora-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(d);
        t_madeFolders.Add(d);
        return d;
    }
}
