/*
 * Gathers the device services into one object that is set up once, since the properties are
 * init-only. Files, clock, random source, log and settings must be supplied by whoever builds it;
 * the others fall back to in-memory implementations. The InMemory factory fills the required five,
 * creating a fresh one for each argument left null.
 */
using Hoshizora.Platform.Services.InMemory;

namespace Hoshizora.Platform.Services;

/// <summary>Everything the game needs from the outside world, each behind an interface.</summary>
public sealed class DeviceServices
{
    /// <summary>
    /// These five are required, so an initializer that omits one does not compile.
    /// </summary>
    public required IFileStore Files { get; init; }
    public required IClock Clock { get; init; }
    public required IRandomSource Random { get; init; }
    public required ILog Log { get; init; }
    public required ISettings Settings { get; init; }
    /// <summary>
    /// From here on, a service left out does not fail: it quietly gets its in-memory version, for
    /// instance a MemoryClipboard. A host that wants the real device must set each one.
    /// </summary>
    public IHttpClient Http { get; init; } = new ScriptedHttpClient();
    public INetworkStatus Network { get; init; } = new FixedNetworkStatus();
    public IBrowser Browser { get; init; } = new RecordingBrowser();
    public IShareSheet ShareSheet { get; init; } = new RecordingShareSheet();
    public IClipboard Clipboard { get; init; } = new MemoryClipboard();
    public IRewardedAdSdk RewardedAds { get; init; } = new ScriptedRewardedAds();
    public ITrackingAuthorization Tracking { get; init; } = new InstantTracking();
    public IAdPluginActivator AdPlugin { get; init; } = new CountingAdPlugin();
    public ILocalNotifications Notifications { get; init; } = new RecordingNotifications();
    public IScreen Screen { get; init; } = new FixedScreen();
    public IWindowControl Window { get; init; } = new MemoryWindowControl();

    /// <summary>All in memory, seeded: for tests and bots.</summary>
    public static DeviceServices InMemory(int seed = 1, DateTime? now = null, MemoryFileStore? files = null, ILog? log = null, MemorySettings? settings = null) => new()
    {
        Files = files ?? new MemoryFileStore(),
        Clock = new ManualClock(now ?? new DateTime(2026, 4, 6, 12, 0, 0)),
        Random = new SeededRandom(seed),
        Log = log ?? new MemoryLog(),
        Settings = settings ?? new MemorySettings(),
    };
}
