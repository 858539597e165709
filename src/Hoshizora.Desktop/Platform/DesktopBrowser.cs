using System.Diagnostics;
using Hoshizora.Platform.Services;

namespace Hoshizora.Desktop.Platform;

/// <summary>
/// Opens http and https addresses in the desktop's browser and folders in its file manager, each
/// started directly with the address or path as one argument, never through a shell.
/// </summary>
public sealed class DesktopBrowser(ILog log) : IBrowser
{
    public bool Open(string url)
    {
        if (!WebAddress.IsWeb(url)) { log.Warning("refused to open a non-web address"); return false; }
        try
        {
            var opener = OperatingSystem.IsWindows() ? null : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            var psi = opener == null ? new ProcessStartInfo(url) { UseShellExecute = true } : new ProcessStartInfo(opener, new[] { url }) { UseShellExecute = false };
            using var p = Process.Start(psi);
            return p != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning("could not start a browser: " + e.Message);
            return false;
        }
    }

    public bool OpenFolder(string folder)
    {
        // A full path that names an existing folder: nothing else can reach the opener.
        if (string.IsNullOrEmpty(folder) || !Path.IsPathFullyQualified(folder) || !Directory.Exists(folder))
        {
            log.Warning("refused to open a folder that does not exist");
            return false;
        }
        try
        {
            var opener = OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer" : "xdg-open";
            using var p = Process.Start(new ProcessStartInfo(opener, new[] { folder }) { UseShellExecute = false });
            return p != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning("could not open the folder: " + e.Message);
            return false;
        }
    }
}
