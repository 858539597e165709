namespace Hoshizora.Platform.Services;

/// <summary>The system's way of sharing a text, an address and a picture file.</summary>
public interface IShareSheet
{
    void Share(string text, string url, string? imagePath);
}
