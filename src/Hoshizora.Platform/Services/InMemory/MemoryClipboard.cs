namespace Hoshizora.Platform.Services.InMemory;

public sealed class MemoryClipboard : IClipboard
{
    public bool IsAvailable { get; set; } = true;
    public string? Text { get; private set; }

    public bool SetText(string text)
    {
        if (!IsAvailable) return false;
        Text = text;
        return true;
    }
}
