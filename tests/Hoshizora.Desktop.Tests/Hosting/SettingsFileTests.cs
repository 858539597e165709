/*
 * Checks Program.LoadConfiguration in process on settings files written to a temporary folder that
 * Dispose deletes. Malformed content and a named pipe must end in a StartupException that says
 * what is wrong, while a good file is read and then overlaid by the command line.
 */
using Hoshizora.Desktop.Hosting;
using Hoshizora.Desktop.Tests.Files;

namespace Hoshizora.Desktop.Tests.Hosting;

/// <summary>A settings file that is not a JSON object stops the start with a message naming it and what is wrong.</summary>
public sealed class SettingsFileTests : IDisposable
{
    readonly string _dir = ProgramRun.TempDir();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Each row holds a name, the file's bytes and a part of the expected message. The name also
    /// becomes the file name, so it must be valid as one.
    /// </summary>
    public static TheoryData<string, byte[], string> Malformed => new()
    {
        { "truncated", "{ \"SaveKey\": \"abc"u8.ToArray(), "is not valid JSON" },
        { "empty", Array.Empty<byte>(), "it is empty" },
        { "not JSON", "SaveKey = abc"u8.ToArray(), "is not valid JSON" },
        { "an array", "[1, 2, 3]"u8.ToArray(), "it holds an array" },
        { "binary", new byte[] { 0x00, 0xFF, 0xFE, 0x89, 0x50, 0x4E, 0x47, 0x0D }, "is not valid JSON" },
        { "5,000 levels deep", System.Text.Encoding.ASCII.GetBytes("{\"a\":" + string.Concat(Enumerable.Repeat("[", 5000)) + string.Concat(Enumerable.Repeat("]", 5000)) + "}"), "is not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_settings_file_is_named_with_what_is_wrong(string kind, byte[] content, string what)
    {
        var path = Path.Combine(_dir, kind + ".json");
        File.WriteAllBytes(path, content);
        var e = Assert.Throws<StartupException>(() => Program.LoadConfiguration(LaunchOptions.Parse(Array.Empty<string>()), path));
        Assert.Contains(path, e.Message);
        Assert.Contains(what, e.Message);
        Assert.Equal(3, e.ExitCode);
    }

    [SkippableFact]
    public void A_settings_file_that_is_a_pipe_is_refused_without_waiting_for_a_writer()
    {
        Skip.If(!OddFiles.CanMakeFifo, "named pipes need Unix");
        var path = Path.Combine(_dir, "appsettings.json");
        OddFiles.MakeFifo(path);
        // Opening a pipe for reading normally blocks until someone opens it for writing, so the
        // load runs as a task and the time limit turns a hang into a failure.
        var load = Task.Run(() => Program.LoadConfiguration(LaunchOptions.Parse(Array.Empty<string>()), path));
        // WaitAny gives the index of the finished task, or -1 after the time limit. Unlike Wait it
        // does not rethrow the task's error, which is examined next.
        Assert.True(Task.WaitAny(new Task[] { load }, TimeSpan.FromSeconds(20)) == 0, "reading the pipe hung");
        // A task wraps its error in an AggregateException, so the real one is the inner exception.
        var e = Assert.IsType<StartupException>(load.Exception!.InnerException);
        Assert.Contains("named pipe", e.Message);
    }

    [Fact]
    public void A_good_settings_file_is_read_and_the_command_line_overrides_it()
    {
        var path = Path.Combine(_dir, "appsettings.json");
        // The comment and the trailing comma are not strict JSON, yet the file must load. Font is
        // set here and on the command line, so the result shows which wins.
        File.WriteAllText(path, "{ // our settings\n \"GamePageUrl\": \"https://example.com/a\", \"Font\": \"x.ttf\", }");
        var config = Program.LoadConfiguration(LaunchOptions.Parse(new[] { "--Font=y.ttf" }), path);
        Assert.Equal("https://example.com/a", config["GamePageUrl"]);
        Assert.Equal("y.ttf", config["Font"]);
    }
}
