using Hoshizora.Desktop.Rendering;
using Hoshizora.Platform.Core;

namespace Hoshizora.Desktop.Hosting;

/// <summary>
/// Leaves out frames that would look exactly like the one on screen, so a still screen costs its
/// ticks and little else. The picture is still drawn a few times a second, which mends a window
/// that another one covered on desktops that do not keep window contents.
/// </summary>
public sealed class StillFrames(FrameSignature signature)
{
    public const double RefreshSeconds = 0.25;

    readonly System.Diagnostics.Stopwatch _sinceDrawn = new();
    int _shown;
    (int, int) _shownSize;

    /// <summary>Whether the coming frame can be left out; a frame that is not is taken as drawn.</summary>
    public bool CanSkip(Runtime runtime, int width, int height)
    {
        runtime.Draw(signature);
        int now = signature.Value;
        if (_sinceDrawn.IsRunning && now == _shown && _shownSize == (width, height) && _sinceDrawn.Elapsed.TotalSeconds < RefreshSeconds) return true;
        _shown = now;
        _shownSize = (width, height);
        _sinceDrawn.Restart();
        return false;
    }
}
