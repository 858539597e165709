namespace Hoshizora.Platform.Services.InMemory;

public sealed class RecordingBrowser : IBrowser
{
    readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public bool Open(string url)
    {
        if (!WebAddress.IsWeb(url)) return false;
        _opened.Add(url);
        return true;
    }
}
