namespace Hoshizora.Platform.Services;

/// <summary>Plain text lines at two levels.</summary>
public interface ILog
{
    void Info(string message);
    void Warning(string message);
}
