using System.Runtime.InteropServices;

namespace Hoshizora.Desktop.Hosting;

/// <summary>
/// SIGINT and SIGTERM ask the game to quit its own way (so it makes its quit save) instead of
/// ending the process on the spot. A second signal while quitting ends it at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    readonly List<PosixSignalRegistration> _registrations = new();
    int _received;

    public QuitSignals(Action requestQuit)
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    if (Interlocked.Increment(ref _received) > 1) return;
                    context.Cancel = true;
                    requestQuit();
                }));
            }
            catch (PlatformNotSupportedException) { /* this system has no such signal */ }
        }
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
