using Hoshizora.Desktop.Rendering;
using Hoshizora.Platform.Core;

namespace Hoshizora.Desktop.Hosting;

/// <summary>
/// Leaves out frames that would look exactly like the one on screen, so a still screen costs its
/// ticks and little else. The picture is still drawn a few times a second, which mends a window
/// that another one covered on desktops that do not keep window contents.
/// </summary>
public sealed class StillFrames
{
    public const double RefreshSeconds = 0.25;

    readonly FrameSignature _signature;
    readonly Func<double> _now;
    double? _drawnAt;
    int _shown;
    (int, int) _shownSize;

    /// <param name="now">Seconds on a steady clock; the system's when not given.</param>
    public StillFrames(FrameSignature signature, Func<double>? now = null)
    {
        _signature = signature;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        _now = now ?? (() => clock.Elapsed.TotalSeconds);
    }

    /// <summary>Makes the next frame be drawn whatever it shows (the window came back into view).</summary>
    public void Forget() => _drawnAt = null;

    /// <summary>Whether the coming frame can be left out; a frame that is not is taken as drawn.</summary>
    public bool CanSkip(Runtime runtime, int width, int height)
    {
        runtime.Draw(_signature);
        int value = _signature.Value;
        double now = _now();
        if (_drawnAt is { } at && value == _shown && _shownSize == (width, height) && now - at < RefreshSeconds) return true;
        _shown = value;
        _shownSize = (width, height);
        _drawnAt = now;
        return false;
    }
}
