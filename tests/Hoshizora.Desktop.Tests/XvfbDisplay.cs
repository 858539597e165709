using System.Diagnostics;

namespace Hoshizora.Desktop.Tests;

/// <summary>
/// A virtual X display of the test's own. The server picks a free display number itself and tells
/// it back (-displayfd), so tests started at the same moment, here or by another user of the machine,
/// never race for one as xvfb-run -a does.
/// </summary>
sealed class XvfbDisplay : IDisposable
{
    readonly Process _server;

    public static bool Available => ProgramRun.OnPath("Xvfb");

    public string Name { get; }

    /// <param name="env">the environment of the program it serves, which the server shares as it would on that machine (its OpenGL drivers)</param>
    public XvfbDisplay(string screen = "1280x1024x24", IDictionary<string, string?>? env = null)
    {
        var psi = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (env != null)
            foreach (var (k, v) in env)
                if (v == null) psi.Environment.Remove(k); else psi.Environment[k] = v;
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        _server = Process.Start(psi)!;
        var errors = _server.StandardError.ReadToEndAsync();
        var number = _server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(30)) || !int.TryParse(number.Result, out var n))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb did not start: " + (errors.Wait(TimeSpan.FromSeconds(2)) ? errors.Result : ""));
        }
        Name = ":" + n;
    }

    public void Dispose()
    {
        try
        {
            if (!_server.HasExited) _server.Kill();
            _server.WaitForExit(10_000);
        }
        catch (InvalidOperationException) { /* never started */ }
        _server.Dispose();
    }
}
