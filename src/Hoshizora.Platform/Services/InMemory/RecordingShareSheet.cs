/*
 * Appends each share request to a list, in call order and with duplicates kept, and shows nothing.
 */
namespace Hoshizora.Platform.Services.InMemory;

public sealed class RecordingShareSheet : IShareSheet
{
    readonly List<(string Text, string Url, string? ImagePath)> _shared = new();

    public IReadOnlyList<(string Text, string Url, string? ImagePath)> Shared => _shared;

    public void Share(string text, string url, string? imagePath) => _shared.Add((text, url, imagePath));
}
