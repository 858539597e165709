/*
 * Reports constant window state and ignores every request, for running without a window.
 */
namespace Hoshizora.Platform.Services.InMemory;

/// <summary>No window at all: always focused, never full screen.</summary>
public sealed class NoWindow : IWindowControl
{
    public bool HasWindow => false;
    public bool IsFullScreen => false;
    public void SetFullScreen(bool fullScreen) { }
    public void ResetSize() { }
    public bool IsFocused => true;
    /// <summary>
    /// Empty accessors keep no handler, so subscribers are not held and never called.
    /// </summary>
    public event Action<bool>? FocusChanged { add { } remove { } }
    public event Action<bool>? FullScreenChanged { add { } remove { } }
    public event Action<string>? FileDropped { add { } remove { } }
}
