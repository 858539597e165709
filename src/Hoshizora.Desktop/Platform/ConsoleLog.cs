using System.Text;
using Hoshizora.Platform.Services;

namespace Hoshizora.Desktop.Platform;

/// <summary>
/// Log lines to standard error and to a log file in the data folder. Writing never throws: on a
/// full disk the lines that do not fit are left out of the file, and that is said once.
/// </summary>
public sealed class ConsoleLog : ILog, IDisposable
{
    /// <summary>How many of the latest lines are kept in memory for a crash report.</summary>
    public const int RecentCapacity = 200;

    readonly FileStream? _file;
    readonly bool _verbose;
    readonly TextWriter _console;
    readonly object _gate = new();
    readonly Queue<string> _recent = new(RecentCapacity);
    int _dropped;
    bool _failureTold;

    public ConsoleLog(string? filePath, bool verbose, TextWriter? console = null)
    {
        _verbose = verbose;
        _console = console ?? Console.Error;
        FilePath = filePath;
        if (filePath == null) return;
        try { _file = RegularFile.Create(filePath, FileMode.Create, FileShare.Read); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ToConsole($"the log file {filePath} cannot be written ({e.Message}); the log goes to the console only");
        }
    }

    public string? FilePath { get; }

    public void Info(string message) => Write("info", message, _verbose);

    public void Warning(string message) => Write("warn", message, true);

    /// <summary>The latest lines, oldest first.</summary>
    public IReadOnlyList<string> RecentLines()
    {
        lock (_gate) return _recent.ToArray();
    }

    void Write(string level, string message, bool toConsole)
    {
        var line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level} {message}";
        lock (_gate)
        {
            if (_recent.Count == RecentCapacity) _recent.Dequeue();
            _recent.Enqueue(line);
            ToFile(line);
            if (toConsole) ToConsole(line);
        }
    }

    void ToFile(string line)
    {
        if (_file == null) return;
        try
        {
            if (_dropped > 0)
            {
                Append($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} warn {_dropped} log lines were left out: the disk was full");
                _dropped = 0;
            }
            Append(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
        {
            // A line written in part is overwritten by the next one that fits, since the position stays put.
            _dropped++;
            if (_failureTold) return;
            _failureTold = true;
            ToConsole($"the log file {FilePath} cannot be written ({e.Message}); lines that do not fit are left out of it");
        }
    }

    void Append(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        _file!.Write(bytes);
        _file.Flush();
    }

    void ToConsole(string line)
    {
        try { _console.WriteLine(line); }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { /* nowhere left to say it */ }
    }

    public void Dispose()
    {
        lock (_gate) _file?.Dispose();
    }
}
