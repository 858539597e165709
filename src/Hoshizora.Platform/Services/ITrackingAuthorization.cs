namespace Hoshizora.Platform.Services;

/// <summary>The platform's tracking-authorisation request; the callback gets the status number.</summary>
public interface ITrackingAuthorization
{
    void Request(Action<int> completed);
}
