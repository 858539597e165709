using System.Diagnostics;
using Hoshizora.Platform.Services;

namespace Hoshizora.Desktop.Platform;

/// <summary>Opens http and https addresses in the desktop's browser, started directly, never through a shell.</summary>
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
}
