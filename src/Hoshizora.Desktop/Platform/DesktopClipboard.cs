using System.Diagnostics;
using Hoshizora.Platform.Services;

namespace Hoshizora.Desktop.Platform;

/// <summary>The desktop clipboard through xclip or wl-copy where one is installed.</summary>
public sealed class DesktopClipboard : IClipboard
{
    readonly (string Tool, string[] Args)? _copier;

    public DesktopClipboard()
    {
        string? Find(string t) => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Select(d => Path.Combine(d, t)).FirstOrDefault(File.Exists);
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) && Find("wl-copy") is { } wl) _copier = (wl, Array.Empty<string>());
        else if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && Find("xclip") is { } xc) _copier = (xc, new[] { "-selection", "clipboard" });
        else if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && Find("xsel") is { } xs) _copier = (xs, new[] { "--clipboard", "--input" });
    }

    public bool IsAvailable => _copier != null;

    public bool SetText(string text)
    {
        if (_copier is not { } c) return false;
        try
        {
            var psi = new ProcessStartInfo(c.Tool) { UseShellExecute = false, RedirectStandardInput = true };
            foreach (var a in c.Args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi);
            if (p == null) return false;
            p.StandardInput.Write(text);
            p.StandardInput.Close();
            return p.WaitForExit(2000) && p.ExitCode == 0;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException) { return false; }
    }
}
