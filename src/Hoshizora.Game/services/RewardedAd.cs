using Hoshizora.Platform.Services;

namespace Hoshizora.Game.Services;

/// <summary>
/// One rewarded advertisement of a unit: listens to the SDK's events for as long as it is the
/// manager's current advertisement. The handlers run on whatever thread the SDK chooses, so they
/// only record what happened; <see cref="AdMobManager"/> reads the records on the main thread.
/// </summary>
public sealed class RewardedAd : IDisposable
{
    readonly IRewardedAdSdk _sdk;
    readonly Action _onClosed;
    readonly Action _onRewarded;
    readonly Action _onFailed;
    bool _disposed;

    public RewardedAd(IRewardedAdSdk sdk, string unitId, Action onClosed, Action onRewarded, Action onFailed)
    {
        _sdk = sdk;
        UnitId = unitId;
        _onClosed = onClosed;
        _onRewarded = onRewarded;
        _onFailed = onFailed;
        _sdk.Closed += HandleClosed;
        _sdk.Rewarded += HandleRewarded;
        _sdk.FailedToLoad += HandleFailed;
    }

    public string UnitId { get; }

    public bool IsLoaded() => !_disposed && _sdk.IsLoaded;

    public void LoadAd() { if (!_disposed) _sdk.Load(UnitId); }

    public void Show() { if (!_disposed) _sdk.Show(); }

    void HandleClosed() => _onClosed();
    void HandleRewarded(string type, double amount) => _onRewarded();
    void HandleFailed(string error) => _onFailed();

    /// <summary>Stops listening: a replaced advertisement's late events are not the new one's.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _sdk.Closed -= HandleClosed;
        _sdk.Rewarded -= HandleRewarded;
        _sdk.FailedToLoad -= HandleFailed;
    }
}
