namespace Hoshizora.Platform.Services.InMemory;

/// <summary>A window that only remembers what it was told, for tests and headless runs.</summary>
public sealed class MemoryWindowControl : IWindowControl
{
    public bool IsFullScreen { get; private set; }

    /// <summary>How often the size was reset.</summary>
    public int Resets { get; private set; }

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

    /// <summary>As if the player dropped the file onto the window.</summary>
    public void Drop(string path) => FileDropped?.Invoke(path);
}
