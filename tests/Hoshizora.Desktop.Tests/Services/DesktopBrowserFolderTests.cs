/*
 * Checks that DesktopBrowser.OpenFolder returns false for paths that are empty, relative, missing
 * or a web address, and for a file.
 */
using Hoshizora.Desktop.Platform;
using Hoshizora.Platform.Services;

namespace Hoshizora.Desktop.Tests.Services;

public sealed class DesktopBrowserFolderTests
{
    [Theory]
    [InlineData("")]
    [InlineData("exports")]
    [InlineData("../exports")]
    [InlineData("/no/such/folder/anywhere")]
    [InlineData("https://example.com/")]
    public void Only_an_existing_folder_named_by_its_full_path_reaches_the_file_manager(string folder)
    {
        var log = new MemoryLog();
        // The false result and the log line are both required, so a refusal leaves a trace.
        Assert.False(new DesktopBrowser(log).OpenFolder(folder));
        Assert.True(log.Contains("refused to open a folder"));
    }

    [Fact]
    public void A_file_is_not_a_folder()
    {
        // The file really exists, so testing for mere existence would let it through.
        var file = Path.Combine(ProgramRun.TempDir(), "a.hzsave");
        File.WriteAllText(file, "x");
        Assert.False(new DesktopBrowser(new MemoryLog()).OpenFolder(file));
    }
}
