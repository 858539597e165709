namespace Hoshizora.Platform.Services;

/// <summary>Opens web pages in the user's browser; only http and https addresses are opened.</summary>
public interface IBrowser
{
    bool Open(string url);
}
