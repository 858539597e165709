using System.Diagnostics;

namespace Hoshizora.Desktop.Tests.Proof;

/// <summary>The real program started as its own process, its log lines collected as they come, to be killed at will.</summary>
sealed class KillableRun : IDisposable
{
    readonly Process _process;
    readonly List<string> _lines = new();
    readonly ManualResetEventSlim _marker = new();
    int _marked;
    readonly string _marking;

    public KillableRun(IEnumerable<string> args, string marking)
    {
        _marking = marking;
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(ProgramRun.ProgramDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        _process = new Process { StartInfo = psi };
        _process.OutputDataReceived += (_, e) => Take(e.Data);
        _process.ErrorDataReceived += (_, e) => Take(e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    void Take(string? line)
    {
        if (line == null) return;
        lock (_lines) _lines.Add(line);
        if (line.Contains(_marking, StringComparison.Ordinal)) { Interlocked.Increment(ref _marked); _marker.Set(); }
    }

    /// <summary>Waits for count lines holding the marking; false when the program ended or the time ran out first.</summary>
    public bool WaitForMarking(TimeSpan timeout, int count = 1)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            if (Volatile.Read(ref _marked) >= count) return true;
            if (_process.HasExited)
            {
                lock (_lines) ProgramRun.SkipWithoutJapaneseFont(string.Join('\n', _lines));
                return Volatile.Read(ref _marked) >= count;
            }
            _marker.Wait(1);
            _marker.Reset();
        }
        return false;
    }

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    /// <summary>Sends a signal by name (TERM as a desktop's log-out would, INT as Ctrl+C does) and waits for the end.</summary>
    public void Signal(string name, TimeSpan timeout)
    {
        using var kill = Process.Start("kill", new[] { "-" + name, _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        kill.WaitForExit();
        if (!_process.WaitForExit(timeout)) Kill();
        _process.WaitForExit();
    }

    /// <summary>SIGKILL on Linux: no handler, no flush, no quit event.</summary>
    public void Kill()
    {
        try { _process.Kill(entireProcessTree: false); }
        catch (InvalidOperationException) { /* it had ended already */ }
        _process.WaitForExit();
    }

    /// <summary>Every complete line printed so far; call after <see cref="Kill"/> for all of them.</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
        _marker.Dispose();
    }
}
