/*
 * Checks which copy and paste programs DesktopClipboard.FindTools picks for each kind of desktop.
 * Each row builds a folder of empty files named like the tools and a made-up environment whose
 * PATH holds only that folder, so what is installed on the machine has no say.
 */
using Hoshizora.Desktop.Platform;

namespace Hoshizora.Desktop.Tests.Input;

public sealed class DesktopClipboardToolTests
{
    [Theory]
    [InlineData("linux-wayland", "wl-copy|wl-paste|xclip", "wl-copy", "wl-paste")]
    [InlineData("linux-x", "xclip|xsel", "xclip", "xclip")]
    [InlineData("linux-x", "xsel", "xsel", "xsel")]
    [InlineData("linux-x", "", null, null)]
    [InlineData("linux-none", "xclip", null, null)]
    [InlineData("mac", "pbcopy|pbpaste", "pbcopy", "pbpaste")]
    [InlineData("windows", "powershell.exe", null, "powershell.exe")]
    public void Each_desktop_finds_its_own_copy_and_paste_tools(string desktop, string tools, string? copy, string? paste)
    {
        var dir = Directory.CreateTempSubdirectory("clip-tools");
        try
        {
            // Without RemoveEmptyEntries the row with no tools would try to write a file over the
            // folder itself.
            foreach (var t in tools.Split('|', StringSplitOptions.RemoveEmptyEntries)) File.WriteAllText(Path.Combine(dir.FullName, t), "");
            var env = new Dictionary<string, string?>
            {
                ["PATH"] = dir.FullName,
                ["WAYLAND_DISPLAY"] = desktop == "linux-wayland" ? "wayland-0" : null,
                ["DISPLAY"] = desktop is "linux-x" or "linux-wayland" ? ":0" : null,
            };
            var (c, p) = DesktopClipboard.FindTools(k => env.GetValueOrDefault(k), desktop == "windows", desktop == "mac");
            Assert.Equal(copy, c is { } cc ? Path.GetFileName(cc.Item1) : null);
            Assert.Equal(paste, p is { } pp ? Path.GetFileName(pp.Item1) : null);
        }
        finally { dir.Delete(true); }
    }
}
