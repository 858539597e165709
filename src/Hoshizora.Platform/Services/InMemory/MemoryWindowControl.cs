namespace Hoshizora.Platform.Services.InMemory;

/// <summary>A pretend window that only remembers what it was told, for tests.</summary>
public sealed class MemoryWindowControl : IWindowControl
{
    public bool HasWindow => true;

    public bool IsFullScreen { get; private set; }

    public bool IsFocused { get; private set; } = true;

    /// <summary>How often the size was reset.</summary>
    public int Resets { get; private set; }

    public event Action<bool>? FocusChanged;
    public event Action<bool>? FullScreenChanged;
    public event Action<string>? FileDropped;

    public void SetFullScreen(bool fullScreen)
    {
        if (IsFullScreen == fullScreen) return;
        IsFullScreen = fullScreen;
        FullScreenChanged?.Invoke(fullScreen);
    }

    public void ResetSize()
    {
        Resets++;
        SetFullScreen(false);
    }

    /// <summary>As if the player turned to another window (false) or back (true).</summary>
    public void Focus(bool focused)
    {
        IsFocused = focused;
        FocusChanged?.Invoke(focused);
    }

    /// <summary>As if the player dropped the file onto the window.</summary>
    public void Drop(string path) => FileDropped?.Invoke(path);
}
