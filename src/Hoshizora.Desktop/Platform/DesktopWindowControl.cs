using Hoshizora.Platform.Services;
using Hoshizora.Platform.Services.InMemory;

namespace Hoshizora.Desktop.Platform;

/// <summary>
/// The game's handle on its window. The services are made before the window exists, so this hands
/// each call on to the window once it is attached, and acts as no window until then (and headless).
/// </summary>
public sealed class DesktopWindowControl : IWindowControl
{
    static readonly IWindowControl t_none = new NoWindow();
    IWindowControl _window = t_none;

    public void Attach(IWindowControl window)
    {
        _window = window;
        window.FocusChanged += focused => FocusChanged?.Invoke(focused);
        window.FullScreenChanged += fullScreen => FullScreenChanged?.Invoke(fullScreen);
        window.FileDropped += path => FileDropped?.Invoke(path);
    }

    public bool HasWindow => _window.HasWindow;
    public bool IsFullScreen => _window.IsFullScreen;
    public void SetFullScreen(bool fullScreen) => _window.SetFullScreen(fullScreen);
    public void ResetSize() => _window.ResetSize();
    public bool IsFocused => _window.IsFocused;
    public event Action<bool>? FocusChanged;
    public event Action<bool>? FullScreenChanged;
    public event Action<string>? FileDropped;
}
