using Hoshizora.Platform.Services;
using Microsoft.Xna.Framework;

namespace Hoshizora.Desktop.Platform;

/// <summary>
/// Full screen and the window's size through MonoGame's graphics device manager. It is made with
/// the session's services and attached once the window exists; until then (and with no window at
/// all) it only remembers what it was asked.
/// </summary>
public sealed class DesktopWindowControl : IWindowControl
{
    GraphicsDeviceManager? _graphics;
    int _defaultWidth, _defaultHeight;
    bool _fullScreen;

    public event Action<bool>? FullScreenChanged;
    public event Action<string>? FileDropped;

    public bool IsFullScreen => _graphics?.IsFullScreen ?? _fullScreen;

    /// <summary>Takes over the window: full screen as asked so far, dropped files passed on.</summary>
    public void Attach(GraphicsDeviceManager graphics, GameWindow window, int defaultWidth, int defaultHeight)
    {
        _graphics = graphics;
        _defaultWidth = defaultWidth;
        _defaultHeight = defaultHeight;
        window.FileDrop += (_, e) =>
        {
            foreach (var file in e.Files) FileDropped?.Invoke(file);
        };
        if (_fullScreen) Apply(true);
    }

    public void SetFullScreen(bool fullScreen)
    {
        if (IsFullScreen == fullScreen) return;
        _fullScreen = fullScreen;
        if (_graphics != null) Apply(fullScreen);
        FullScreenChanged?.Invoke(fullScreen);
    }

    public void ResetSize()
    {
        SetFullScreen(false);
        if (_graphics == null) return;
        _graphics.PreferredBackBufferWidth = _defaultWidth;
        _graphics.PreferredBackBufferHeight = _defaultHeight;
        _graphics.ApplyChanges();
    }

    void Apply(bool fullScreen)
    {
        _graphics!.IsFullScreen = fullScreen;
        _graphics.ApplyChanges();
    }
}
