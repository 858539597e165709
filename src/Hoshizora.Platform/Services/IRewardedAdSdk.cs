namespace Hoshizora.Platform.Services;

/// <summary>
/// A rewarded advertisement SDK. Like real SDKs, its events may arrive on another thread: handlers
/// must only record them.
/// </summary>
public interface IRewardedAdSdk
{
    void Initialize(string appId);
    void Load(string unitId);
    bool IsLoaded { get; }
    void Show();

    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action? Started;
    event Action? Closed;
    event Action<string, double>? Rewarded;
    event Action? LeftApplication;
}
