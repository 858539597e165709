namespace Hoshizora.Platform.Services;

public interface IClipboard
{
    bool IsAvailable { get; }
    bool SetText(string text);
}
