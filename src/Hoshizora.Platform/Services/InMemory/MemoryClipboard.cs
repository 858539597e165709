/*
 * Holds text in memory; while unavailable, SetText leaves the stored text untouched and GetText
 * gives null, so the text reappears afterwards.
 */
namespace Hoshizora.Platform.Services.InMemory;

public sealed class MemoryClipboard : IClipboard
{
    public bool IsAvailable { get; set; } = true;
    public string? Text { get; set; }

    public bool SetText(string text)
    {
        if (!IsAvailable) return false;
        Text = text;
        return true;
    }

    public string? GetText() => IsAvailable ? Text : null;
}
