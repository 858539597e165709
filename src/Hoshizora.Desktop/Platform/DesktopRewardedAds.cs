using Hoshizora.Platform.Services;

namespace Hoshizora.Desktop.Platform;

/// <summary>
/// Stands in for a rewarded-video SDK on the desktop. A load completes after a short delay; showing
/// covers the game with our own promotion (drawn by the game through <see cref="ShowPromotion"/>).
/// Like a real SDK, every event is raised on a worker thread, so the game only ever sees them
/// through its manager's flags. Loads fail while there is no network, or always with the setting
/// AdsAlwaysFail.
/// </summary>
public sealed class DesktopRewardedAds : IRewardedAdSdk
{
    public static readonly TimeSpan LoadDelay = TimeSpan.FromSeconds(1.5);

    readonly INetworkStatus _network;
    readonly ISettings _settings;
    readonly ILog _log;
    int _generation;
    volatile bool _loaded;

    public DesktopRewardedAds(INetworkStatus network, ISettings settings, ILog log)
    {
        _network = network;
        _settings = settings;
        _log = log;
    }

    /// <summary>Shows the promotion on the main thread; calls back with whether it was watched to the end.</summary>
    public Action<Action<bool>>? ShowPromotion { get; set; }

    public bool IsLoaded => _loaded;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Started;
    public event Action? Closed;
    public event Action<string, double>? Rewarded;
    public event Action? LeftApplication;

    public void Initialize(string appId) => _log.Info("rewarded advertisements: desktop promotion stand-in");

    bool AlwaysFail => string.Equals(_settings.Get("AdsAlwaysFail"), "true", StringComparison.OrdinalIgnoreCase);

    public void Load(string unitId)
    {
        _loaded = false;
        int generation = Interlocked.Increment(ref _generation);
        bool fail = AlwaysFail || !_network.IsReachable;
        _ = Task.Run(async () =>
        {
            await Task.Delay(fail ? TimeSpan.FromSeconds(0.5) : LoadDelay).ConfigureAwait(false);
            if (generation != Volatile.Read(ref _generation)) return;
            if (fail) { FailedToLoad?.Invoke(AlwaysFail ? "advertisements are switched off (AdsAlwaysFail)" : "no network"); return; }
            _loaded = true;
            Loaded?.Invoke();
        });
    }

    public void Show()
    {
        if (!_loaded || ShowPromotion == null) return;
        _loaded = false;
        Task.Run(() => { Opening?.Invoke(); Started?.Invoke(); });
        ShowPromotion(watched => Task.Run(() =>
        {
            if (watched) Rewarded?.Invoke("おこづかい", 1);
            Closed?.Invoke();
        }));
    }

    /// <summary>Never raised: the promotion opens no other application.</summary>
    internal void RaiseLeftApplication() => LeftApplication?.Invoke();
}
