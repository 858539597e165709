namespace Hoshizora.Platform.Services;

/// <summary>Opens web pages in the user's browser (only http and https addresses) and folders in the file manager.</summary>
public interface IBrowser
{
    bool Open(string url);

    /// <summary>Shows an existing folder in the desktop's file manager; false when it is not a folder or cannot be shown.</summary>
    bool OpenFolder(string folder);
}
