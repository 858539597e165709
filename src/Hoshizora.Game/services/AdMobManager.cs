using Hoshizora.Game.Core;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Services;

/// <summary>
/// Prepares one rewarded advertisement at a time, shows it when the home screen asks and hands the
/// SDK's events to the game at its next frame tick, on the main thread. After every close or failed
/// load the next advertisement is loaded at once.
/// </summary>
public sealed class AdMobManager : SingletonComponent<AdMobManager>
{
    public const string t_unitIdSetting = "RewardedAdUnitId";
    public const string t_iOSUnitIdSetting = "RewardedAdUnitIdIos";
    public const string t_appIdSetting = "AdAppId";

    AdUnits _units = new("", "");

    /// <summary>The units this game shows; called by the layout before the manager starts.</summary>
    public void Bind(AdUnits units) => _units = units;

    /// <summary>The units this game shows.</summary>
    public AdUnits Units => _units;

    // Written by the SDK's threads, read by the main thread once per frame.
    volatile bool _isGetReword;
    volatile bool _isCloseRewordAd;
    volatile bool _isRewordLoadFailed;
    volatile bool _isInitComplete;

    RewardedAd? _rewardedAd;
    Action? _onGetReword;
    Action? _onClosedReword;

    protected override void Start()
    {
        var log = Runtime.Services.Log;
        log.Info("ATT状態 = " + ATTChecker.GetTrackingAuthorizationStatus(Runtime));
        ATTChecker.RequestTrackingAuthorization(Runtime, status =>
        {
            log.Info("ATT最新状況 --> " + status);
            InitializeSdk();
        });
    }

    void InitializeSdk()
    {
        Runtime.Services.RewardedAds.Initialize(Runtime.Services.Settings.Get(t_appIdSetting) ?? "");
        // The SDK call returns once it is ready; the first load waits for the next frame like its other events.
        _isInitComplete = true;
    }

    public static bool IsLoadedRewordAd(Runtime runtime)
    {
        var self = runtime.Resolve<AdMobManager>();
        return self?._rewardedAd != null && self._rewardedAd.IsLoaded();
    }

    public static void LoadRewordAd(Runtime runtime) => runtime.Resolve<AdMobManager>()?.LoadAd();

    /// <summary>
    /// Shows the loaded advertisement; the callbacks come at later frame ticks. Without a loaded one
    /// the player is paid at once: reward, then close, inside this call.
    /// </summary>
    public static void ShowRewordAd(Runtime runtime, Action? onGetReword, Action? onClose)
    {
        var self = runtime.Resolve<AdMobManager>();
        if (self?._rewardedAd == null) return;
        if (self._rewardedAd.IsLoaded())
        {
            self._onGetReword = onGetReword;
            self._onClosedReword = onClose;
            self._rewardedAd.Show();
            return;
        }
        onGetReword?.Invoke();
        onClose?.Invoke();
    }

    void LoadAd()
    {
        string unitId = _units.IsIOS ? _units.IOS : _units.Android;
        _rewardedAd?.Dispose();
        _rewardedAd = new RewardedAd(Runtime.Services.RewardedAds, unitId,
            onClosed: () => _isCloseRewordAd = true,
            onRewarded: () => _isGetReword = true,
            onFailed: () => _isRewordLoadFailed = true);
        _rewardedAd.LoadAd();
    }

    protected override void Update(float dt)
    {
        if (_isInitComplete)
        {
            _isInitComplete = false;
            LoadAd();
        }
        if (_isGetReword)
        {
            _isGetReword = false;
            var reward = _onGetReword;
            _onGetReword = null;
            reward?.Invoke();
        }
        if (_isCloseRewordAd)
        {
            _isCloseRewordAd = false;
            var close = _onClosedReword;
            _onClosedReword = null;
            close?.Invoke();
            LoadAd();
        }
        if (_isRewordLoadFailed)
        {
            _isRewordLoadFailed = false;
            LoadAd();
        }
    }

    protected override void OnDestroy() => _rewardedAd?.Dispose();
}
