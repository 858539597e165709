namespace Hoshizora.Platform.Services.InMemory;

/// <summary>
/// A rewarded-advertisement SDK for tests: loads succeed or fail as told, and the test decides when
/// the events fire (optionally from another thread, like a real SDK).
/// </summary>
public sealed class ScriptedRewardedAds : IRewardedAdSdk
{
    public bool LoadSucceeds { get; set; } = true;
    public bool CompleteLoadsAtOnce { get; set; } = true;
    public bool IsLoaded { get; private set; }
    public int LoadCount { get; private set; }
    public int ShowCount { get; private set; }
    public string? LastUnitId { get; private set; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Started;
    public event Action? Closed;
    public event Action<string, double>? Rewarded;
    public event Action? LeftApplication;

    public void Initialize(string appId) { }

    public void Load(string unitId)
    {
        LoadCount++;
        LastUnitId = unitId;
        if (CompleteLoadsAtOnce) CompleteLoad();
    }

    public void CompleteLoad()
    {
        if (LoadSucceeds) { IsLoaded = true; Loaded?.Invoke(); }
        else FailedToLoad?.Invoke("no fill");
    }

    public void Show()
    {
        if (!IsLoaded) return;
        ShowCount++;
        IsLoaded = false;
        Opening?.Invoke();
        Started?.Invoke();
    }

    /// <summary>The viewer watched to the end and closed the advertisement.</summary>
    public void FinishWatching(bool rewarded = true)
    {
        if (rewarded) Rewarded?.Invoke("coin", 1);
        Closed?.Invoke();
    }

    public void LeaveApplication() => LeftApplication?.Invoke();
}
