/*
 * Records what would be opened, in call order, and opens nothing.
 */
namespace Hoshizora.Platform.Services.InMemory;

public sealed class RecordingBrowser : IBrowser
{
    readonly List<string> _opened = new();

    readonly List<string> _folders = new();

    public IReadOnlyList<string> Opened => _opened;

    public IReadOnlyList<string> OpenedFolders => _folders;

    public bool Open(string url)
    {
        // A refused address leaves no entry in Opened; folders get no such check.
        if (!WebAddress.IsWeb(url)) return false;
        _opened.Add(url);
        return true;
    }

    public bool OpenFolder(string folder)
    {
        _folders.Add(folder);
        return true;
    }
}
