namespace Hoshizora.Platform.Services;

public interface IClipboard
{
    bool IsAvailable { get; }
    bool SetText(string text);

    /// <summary>The clipboard's text, or null when it holds none or cannot be read.</summary>
    string? GetText();
}
