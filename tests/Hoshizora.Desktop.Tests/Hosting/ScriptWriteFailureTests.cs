/*
 * Runs a three-line script whose second line writes to a path that cannot be a file, and expects
 * exit code 2, that line quoted in the output and no stack trace.
 */
namespace Hoshizora.Desktop.Tests.Hosting;

/// <summary>A script's dump or screenshot that cannot be written fails its line, as any other failing line does.</summary>
public sealed class ScriptWriteFailureTests : IDisposable
{
    readonly string _dir = ProgramRun.TempDir();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [SkippableTheory]
    [InlineData("dump", "a folder")]
    [InlineData("dump", "under a file")]
    [InlineData("screenshot", "a folder")]
    [InlineData("screenshot", "under a file")]
    public void Writing_to_an_unwritable_path_fails_the_line_with_code_2(string command, string where)
    {
        var file = Path.Combine(_dir, "plain.txt");
        File.WriteAllText(file, "");
        // The target is either an existing folder or out.png below plain.txt, which as a file
        // cannot contain anything.
        var target = where == "a folder" ? _dir : Path.Combine(file, "out.png");
        var script = Path.Combine(_dir, "s.txt");
        File.WriteAllText(script, $"frames 2\n{command} {target}\nquit\n");
        var run = ProgramRun.Start(new[] { "--headless", "--script", script, "--data-dir", Path.Combine(_dir, "data") });
        Assert.True(run.ExitCode == 2, run.Output);
        Assert.Contains($"line 2 '{command} {target}'", run.Output);
        Assert.DoesNotContain("   at ", run.Output);
    }
}
