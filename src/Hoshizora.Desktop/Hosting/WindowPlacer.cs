using Hoshizora.Platform.Services;
using Microsoft.Xna.Framework;

namespace Hoshizora.Desktop.Hosting;

/// <summary>
/// The window's size and place: on a first start 9:16 within the usable height of its display, after
/// that where the player left it (while that display exists), and back to that size on leaving full
/// screen. Kept in the data folder when the game quits.
/// </summary>
public sealed class WindowPlacer
{
    readonly GameWindow _window;
    readonly GraphicsDeviceManager _graphics;
    readonly SdlWindowCalls _sdl;
    readonly string _path;
    readonly ILog _log;
    WindowPlacement? _restoreState;
    PixelRect _normal;
    int _placementCheckFrames = 30;

    public WindowPlacer(GameWindow window, GraphicsDeviceManager graphics, SdlWindowCalls sdl, string path, ILog log)
    {
        _window = window;
        _graphics = graphics;
        _sdl = sdl;
        _path = path;
        _log = log;
        Choose();
    }

    /// <summary>Once a frame: settles the first position, brings back full screen or maximised state, follows the player's resizing.</summary>
    public void EachFrame()
    {
        SettlePosition();
        RestoreState();
        if (_placementCheckFrames <= 0) TrackNormal();
    }

    /// <summary>The remembered place when a display still shows it, else a first start's place on the window's display.</summary>
    void Choose()
    {
        var displays = _sdl.Displays();
        var saved = WindowPlacement.Load(_path);
        var restored = saved != null ? WindowFit.Restore(saved.Normal, displays) : null;
        if (restored is { } r)
        {
            _normal = r;
            _restoreState = saved;
        }
        else _normal = FirstWindow(displays);
        _graphics.PreferredBackBufferWidth = _normal.Width;
        _graphics.PreferredBackBufferHeight = _normal.Height;
        // Full screen covers the display without changing its mode, so leaving it is instant.
        _graphics.HardwareModeSwitch = false;
        _log.Info($"window {_normal.Width}x{_normal.Height} at {_normal.X},{_normal.Y}" + (restored != null ? " (as last time)" : "") +
            $"; displays: {string.Join(", ", displays.Select(d => $"{d.Usable.Width}x{d.Usable.Height} usable of {d.Bounds.Width}x{d.Bounds.Height}"))}");
    }

    PixelRect FirstWindow(IReadOnlyList<DisplayArea> displays)
    {
        int index = _sdl.DisplayOf(_window.Handle);
        var display = displays.FirstOrDefault(d => d.Index == index);
        if (display == default && displays.Count > 0) display = displays[0];
        return display == default ? new PixelRect(0, 0, WindowHost.DefaultWidth, WindowHost.DefaultHeight) : WindowFit.FirstWindow(display.Usable);
    }

    /// <summary>Whether the window comes back full screen or maximised in its first frames, larger than it opens.</summary>
    public bool OpensLarger => _restoreState is { FullScreen: true } or { Maximized: true };

    public void AfterInitialize() => _window.Position = new Point(_normal.X, _normal.Y);

    /// <summary>Full screen and maximised state come back once the window is on screen, which a window manager needs first.</summary>
    void RestoreState()
    {
        if (_restoreState == null) return;
        if (_restoreState.FullScreen) SetFullScreen(true);
        else if (_restoreState.Maximized) _sdl.Maximize(_window.Handle);
        _restoreState = null;
    }

    // On X11 the first move, made before the window manager has framed the window, places the frame
    // where the window's inside was meant to go. Once the frame exists SDL knows its size, so one more
    // move puts the inside where it belongs (and the window does not creep down a title bar per run).
    void SettlePosition()
    {
        if (_placementCheckFrames <= 0) return;
        _placementCheckFrames--;
        if (_graphics.IsFullScreen || _sdl.IsMaximized(_window.Handle)) { _placementCheckFrames = 0; return; }
        var b = _window.ClientBounds;
        int dx = b.X - _normal.X, dy = b.Y - _normal.Y;
        if (dx == 0 && dy == 0) return;
        _placementCheckFrames = 0;
        if (Math.Abs(dx) <= 200 && Math.Abs(dy) <= 200) _window.Position = new Point(_normal.X, _normal.Y);
    }

    /// <summary>Keeps the place for the next start; called as the game quits.</summary>
    public void Save()
    {
        TrackNormal();
        var placement = new WindowPlacement(_normal, _sdl.IsMaximized(_window.Handle), _graphics.IsFullScreen);
        if (!placement.Save(_path)) _log.Warning($"the window's place could not be kept in {_path}");
    }

    /// <summary>Remembers the windowed size and place, which full screen and maximising must come back to.</summary>
    void TrackNormal()
    {
        if (_graphics.IsFullScreen || _sdl.IsMaximized(_window.Handle)) return;
        var b = _window.ClientBounds;
        if (b.Width > 0 && b.Height > 0) _normal = new PixelRect(b.X, b.Y, b.Width, b.Height);
    }

    public void SetFullScreen(bool fullScreen)
    {
        if (_graphics.IsFullScreen == fullScreen) return;
        if (fullScreen) TrackNormal();
        _graphics.IsFullScreen = fullScreen;
        if (!fullScreen)
        {
            _graphics.PreferredBackBufferWidth = _normal.Width;
            _graphics.PreferredBackBufferHeight = _normal.Height;
        }
        _graphics.ApplyChanges();
        if (!fullScreen) _window.Position = new Point(_normal.X, _normal.Y);
    }

    /// <summary>Back to the size and place of a first start on the display the window is on.</summary>
    public void ResetSize()
    {
        SetFullScreen(false);
        _sdl.Restore(_window.Handle);
        _normal = FirstWindow(_sdl.Displays());
        _graphics.PreferredBackBufferWidth = _normal.Width;
        _graphics.PreferredBackBufferHeight = _normal.Height;
        _graphics.ApplyChanges();
        _window.Position = new Point(_normal.X, _normal.Y);
    }
}
