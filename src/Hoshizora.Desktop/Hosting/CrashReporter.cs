using System.Runtime.InteropServices;
using System.Text;
using Hoshizora.Desktop.Platform;

namespace Hoshizora.Desktop.Hosting;

/// <summary>
/// Turns an exception nobody handled into crash-DATE.txt beside the log (version, system, stack and
/// the last log lines) and tells the player where it is. It never saves: the last completed save
/// stays as it was on disk.
/// </summary>
public sealed class CrashReporter : IDisposable
{
    readonly string _folder;
    readonly ConsoleLog? _log;
    bool _installed;

    public CrashReporter(string folder, ConsoleLog? log)
    {
        _folder = folder;
        _log = log;
    }

    /// <summary>Shows the player a message in a box over the window; null while there is no window.</summary>
    public Action<string>? ShowMessage { get; set; }

    /// <summary>Watches worker threads and tasks whose exceptions nobody observed.</summary>
    public void Install()
    {
        if (_installed) return;
        _installed = true;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
        TaskScheduler.UnobservedTaskException += OnUnobserved;
    }

    void OnUnhandled(object? sender, UnhandledExceptionEventArgs e) =>
        Report(e.ExceptionObject as Exception ?? new InvalidOperationException(e.ExceptionObject?.ToString()), "a worker thread");

    // A lost task's error ends nothing: the game goes on, so the report is only written and named in the log.
    void OnUnobserved(object? sender, UnobservedTaskExceptionEventArgs e)
    {
        e.SetObserved();
        var path = Write(e.Exception, "a background task");
        Tell(path != null
            ? $"an error in a background task was written to {path}; the game goes on"
            : $"an error in a background task ({e.Exception.InnerException?.Message ?? e.Exception.Message}) could not be written to {_folder}; the game goes on");
    }

    /// <summary>Writes the report for an error that ends the game and tells the player where it is; returns its path, or null when it could not be written.</summary>
    public string? Report(Exception e, string where)
    {
        var path = Write(e, where);
        // Plain ASCII words, the path on a line of its own: an X11 message box draws with the server's core fonts.
        var said = path != null
            ? $"The game stopped because of an error in {where}. Your last save is kept. A crash report was written to"
            : $"The game stopped because of an error in {where} ({e.GetType().Name}: {e.Message}). Your last save is kept. No crash report could be written in";
        var place = path ?? _folder;
        Tell(said + " " + place);
        try { ShowMessage?.Invoke(said.Replace(". ", ".\n") + "\n" + place); }
        catch (Exception) { /* the box is a courtesy; the console has the message */ }
        return path;
    }

    void Tell(string message)
    {
        if (_log != null) _log.Warning(message);
        else Console.Error.WriteLine(message);
    }

    public string? Write(Exception e, string where)
    {
        var text = new StringBuilder()
            .Append(CommandLineHelp.Version()).Append('\n')
            .Append("time: ").Append(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff zzz")).Append('\n')
            .Append("system: ").Append(RuntimeInformation.OSDescription).Append(' ').Append(RuntimeInformation.OSArchitecture)
            .Append(", ").Append(RuntimeInformation.FrameworkDescription).Append('\n')
            .Append("where: ").Append(where).Append("\n\n")
            .Append(e).Append("\n\nlast log lines:\n");
        foreach (var line in _log?.RecentLines() ?? Array.Empty<string>()) text.Append(line).Append('\n');
        var bytes = Encoding.UTF8.GetBytes(text.ToString());
        var stamp = DateTime.Now.ToString("yyyy-MM-dd_HH-mm-ss");
        for (int n = 0; n < 100; n++)
        {
            var path = Path.Combine(_folder, n == 0 ? $"crash-{stamp}.txt" : $"crash-{stamp}-{n}.txt");
            try
            {
                using var fs = RegularFile.Create(path, FileMode.CreateNew);
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
                return path;
            }
            catch (IOException) when (File.Exists(path)) { /* two crashes in one second: take the next name */ }
            catch (Exception x) when (x is IOException or UnauthorizedAccessException) { return null; }
        }
        return null;
    }

    public void Dispose()
    {
        if (!_installed) return;
        _installed = false;
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
        TaskScheduler.UnobservedTaskException -= OnUnobserved;
    }
}
