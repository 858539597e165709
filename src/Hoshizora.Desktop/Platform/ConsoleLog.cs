using Hoshizora.Platform.Services;

namespace Hoshizora.Desktop.Platform;

/// <summary>Log lines to standard error and to a log file in the data folder.</summary>
public sealed class ConsoleLog : ILog, IDisposable
{
    readonly StreamWriter? _file;
    readonly bool _verbose;
    readonly object _gate = new();

    public ConsoleLog(string? filePath, bool verbose)
    {
        _verbose = verbose;
        if (filePath == null) return;
        try { _file = new StreamWriter(filePath, append: false) { AutoFlush = true }; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { _file = null; }
    }

    public void Info(string message) => Write("info", message, _verbose);

    public void Warning(string message) => Write("warn", message, true);

    void Write(string level, string message, bool toConsole)
    {
        var line = $"{DateTime.Now:HH:mm:ss.fff} {level} {message}";
        lock (_gate)
        {
            _file?.WriteLine(line);
            if (toConsole) Console.Error.WriteLine(line);
        }
    }

    public void Dispose() => _file?.Dispose();
}
