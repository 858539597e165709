/*
 * Runs an external command for each copy or paste, and answers false or null when a tool is
 * missing, fails or overruns its time. The constructor settles once which commands to use; SetText
 * and GetText hand theirs to Start, which redirects only the stream needed: standard input for a
 * copy, standard output for a paste. The two commands are chosen separately, so a desktop may have
 * one without the other.
 */
using System.Diagnostics;
using Hoshizora.Platform.Services;

namespace Hoshizora.Desktop.Platform;

/// <summary>
/// The desktop clipboard through the system's own tools: wl-copy/wl-paste or xclip/xsel on Linux,
/// pbcopy/pbpaste on macOS, PowerShell on Windows (paste only), whichever is installed.
/// </summary>
public sealed class DesktopClipboard : IClipboard
{
    /// <summary>
    /// Limit for a single wait, not for a whole call: GetText may wait once for the exit and once
    /// more for the rest of the output, about 4000 ms together.
    /// </summary>
    const int t_timeoutMs = 2000;

    readonly (string Tool, string[] Args)? _copier;
    readonly (string Tool, string[] Args)? _paster;

    public DesktopClipboard()
    {
        (_copier, _paster) = FindTools(Environment.GetEnvironmentVariable, OperatingSystem.IsWindows(), OperatingSystem.IsMacOS());
    }

    /// <summary>The copy and paste commands for this desktop, from its environment and the tools on the path.</summary>
    internal static ((string, string[])? Copy, (string, string[])? Paste) FindTools(Func<string, string?> env, bool windows, bool mac)
    {
        // The first folder in PATH order wins, and the full path is returned so that Start does
        // not search again.
        string? Find(string t)
        {
            foreach (var d in (env("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
            {
                var full = Path.Combine(d, t);
                if (File.Exists(full)) return full;
                if (windows && File.Exists(full + ".exe")) return full + ".exe";
            }
            return null;
        }
        if (windows)
        {
            // Its console writes in the OEM code page unless told otherwise, which would spoil kana.
            var ps = Find("powershell");
            return (null, ps != null ? (ps, new[] { "-NoProfile", "-NonInteractive", "-Command",
                "[Console]::OutputEncoding=[Text.Encoding]::UTF8; Get-Clipboard -Raw" }) : null);
        }
        if (mac)
            return (Find("pbcopy") is { } c ? (c, Array.Empty<string>()) : null, Find("pbpaste") is { } p ? (p, Array.Empty<string>()) : null);
        // Wayland goes first but falls through when wl-copy is missing: with both WAYLAND_DISPLAY
        // and DISPLAY set and only xclip installed, xclip is chosen. Without --no-newline,
        // wl-paste would add a line end to the text.
        if (!string.IsNullOrEmpty(env("WAYLAND_DISPLAY")) && Find("wl-copy") is { } wl)
            return ((wl, Array.Empty<string>()), Find("wl-paste") is { } wp ? (wp, new[] { "--no-newline" }) : null);
        if (string.IsNullOrEmpty(env("DISPLAY"))) return (null, null);
        if (Find("xclip") is { } xc) return ((xc, new[] { "-selection", "clipboard" }), (xc, new[] { "-selection", "clipboard", "-o" }));
        if (Find("xsel") is { } xs) return ((xs, new[] { "--clipboard", "--input" }), (xs, new[] { "--clipboard", "--output" }));
        return (null, null);
    }

    public bool IsAvailable => _copier != null;

    public bool SetText(string text)
    {
        if (_copier is not { } c) return false;
        try
        {
            using var p = Start(c, redirectIn: true);
            if (p == null) return false;
            p.StandardInput.Write(text);
            // The tool reads until its input ends, so without this close it would not exit and the
            // wait below would run out.
            p.StandardInput.Close();
            return p.WaitForExit(t_timeoutMs) && p.ExitCode == 0;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException) { return false; }
    }

    public string? GetText()
    {
        if (_paster is not { } c) return null;
        try
        {
            using var p = Start(c, redirectIn: false);
            if (p == null) return null;
            // Reading starts before the wait because a tool with more output than the pipe holds
            // blocks until someone reads, and would never exit.
            var read = p.StandardOutput.ReadToEndAsync();
            if (!p.WaitForExit(t_timeoutMs)) { try { p.Kill(); } catch (InvalidOperationException) { } return null; }
            return p.ExitCode == 0 && read.Wait(t_timeoutMs) ? read.Result : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException) { return null; }
    }

    static Process? Start((string Tool, string[] Args) c, bool redirectIn)
    {
        var psi = new ProcessStartInfo(c.Tool) { UseShellExecute = false, RedirectStandardInput = redirectIn, RedirectStandardOutput = !redirectIn, CreateNoWindow = true };
        if (!redirectIn) psi.StandardOutputEncoding = System.Text.Encoding.UTF8;
        // Each argument is passed on whole, so the PowerShell command with its spaces and
        // semicolon arrives as one.
        foreach (var a in c.Args) psi.ArgumentList.Add(a);
        return Process.Start(psi);
    }
}
