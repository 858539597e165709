/*
 * Tests the rewarded advertisement manager, the second plug-in's activation and the other-app
 * button against scripted services. Fixture puts the two managers on one object, and nothing of
 * theirs starts until the first Tick. From then on a test plays the SDK's part by completing loads
 * or ending a showing, then ticks a frame so that the manager can deal with the event. Calls
 * records the reward and close callbacks in the order they arrive.
 */
using Hoshizora.Game.Services;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;
using Hoshizora.Platform.Services.InMemory;

namespace Hoshizora.Tests.Services;

public sealed class AdMobManagerTests
{
    sealed class Fixture : IDisposable
    {
        /// <summary>
        /// Loads stay pending until a test calls CompleteLoad, which makes the state between
        /// request and result visible.
        /// </summary>
        public readonly ScriptedRewardedAds Ads = new() { CompleteLoadsAtOnce = false };
        public readonly InstantTracking Tracking = new() { Status = 3 };
        public readonly CountingAdPlugin Plugin = new();
        public readonly MemoryLog Log = new();
        public readonly Runtime Runtime;
        public readonly List<string> Calls = new();

        public Fixture()
        {
            var services = new DeviceServices
            {
                Files = new MemoryFileStore(), Clock = new ManualClock(new DateTime(2026, 4, 6)), Random = new SeededRandom(1),
                Log = Log, Settings = new MemorySettings(), RewardedAds = Ads, Tracking = Tracking, AdPlugin = Plugin,
            };
            Runtime = new Runtime(services) { ThrowOnComponentError = true, WaitsForBackgroundWork = true };
            var o = Runtime.CreateObject("Managers");
            o.AddComponent<AdMobManager>(m => m.Bind(new AdUnits("unit-a", "")));
            o.AddComponent<GamefeatInitializeManager>();
        }

        /// <summary>
        /// Returns the fixture for chaining. Work queued by the SDK events is seen only after a
        /// tick, so tests tick between an event and its assertion.
        /// </summary>
        public Fixture Tick(int frames = 1)
        {
            for (int i = 0; i < frames; i++) Runtime.Tick(1 / 60f);
            return this;
        }

        public void Show() => AdMobManager.ShowRewordAd(Runtime, () => Calls.Add("reward"), () => Calls.Add("close"));

        public void Dispose() => Runtime.Dispose();
    }

    [Fact]
    public void Start_asks_for_tracking_then_loads_the_unit_and_is_loaded_only_when_the_sdk_says_so()
    {
        using var f = new Fixture();
        f.Tick();
        Assert.Contains("I ATT状態 = 0", f.Log.Lines);
        Assert.Contains("I ATT最新状況 --> 3", f.Log.Lines);
        Assert.Equal(1, f.Tracking.Requests);
        Assert.Equal(1, f.Ads.LoadCount);
        Assert.Equal("unit-a", f.Ads.LastUnitId);
        // A request is already out, but being asked for does not count as being loaded.
        Assert.False(AdMobManager.IsLoadedRewordAd(f.Runtime));
        f.Ads.CompleteLoad();
        Assert.True(AdMobManager.IsLoadedRewordAd(f.Runtime));
    }

    [Fact]
    public void Showing_before_any_load_pays_at_once_and_a_missing_advertisement_object_pays_nothing()
    {
        using var f = new Fixture();
        f.Show();
        // No frame has run yet, so the manager is not there to answer and neither callback is
        // called.
        Assert.Empty(f.Calls);
        f.Tick();
        f.Show();
        // After one frame the manager exists but its load is still pending. The player is paid
        // without a showing, which the ShowCount of 0 confirms.
        Assert.Equal(new[] { "reward", "close" }, f.Calls);
        Assert.Equal(0, f.Ads.ShowCount);
    }

    [Fact]
    public void Events_from_the_sdk_thread_arrive_at_the_next_frame_reward_before_close_then_a_new_load()
    {
        using var f = new Fixture();
        f.Tick(2);
        f.Ads.CompleteLoad();
        f.Show();
        Assert.Equal(1, f.Ads.ShowCount);
        var sdkThread = new Thread(() => f.Ads.FinishWatching(rewarded: true));
        sdkThread.Start();
        // Join guarantees that the events have been raised before the check, so an empty list
        // means they were held back for the next frame, not that the thread was slow.
        sdkThread.Join();
        Assert.Empty(f.Calls);
        f.Tick();
        Assert.Equal(new[] { "reward", "close" }, f.Calls);
        // One load came from the start and one follows the close, so the next advertisement is
        // prepared without being asked for.
        Assert.Equal(2, f.Ads.LoadCount);
        // Further frames must not deliver the same events again.
        f.Tick(3);
        Assert.Equal(2, f.Calls.Count);
    }

    [Fact]
    public void A_close_without_a_reward_calls_only_the_close_callback()
    {
        using var f = new Fixture();
        f.Tick(2);
        f.Ads.CompleteLoad();
        f.Show();
        f.Ads.FinishWatching(rewarded: false);
        f.Tick();
        Assert.Equal(new[] { "close" }, f.Calls);
    }

    [Fact]
    public void A_failed_load_is_retried_at_every_failure()
    {
        using var f = new Fixture();
        f.Ads.LoadSucceeds = false;
        f.Tick(2);
        for (int i = 1; i <= 3; i++)
        {
            Assert.Equal(i, f.Ads.LoadCount);
            f.Ads.CompleteLoad();
            f.Tick();
        }
        // The first request plus one for each of the three failures makes 4; no limit stops the
        // retries within this run.
        Assert.Equal(4, f.Ads.LoadCount);
    }

    [Fact]
    public void The_other_app_button_opens_its_store_page_and_stays_above_its_siblings()
    {
        using var f = new Fixture();
        var settings = (MemorySettings)f.Runtime.Services.Settings;
        settings[CustomAd.t_storeUrlSetting] = "https://example.com/store";
        var parent = f.Runtime.CreateObject("Layer");
        var ad = parent.AddChild("Ad").AddComponent<CustomAd>();
        // Added after "Ad", this sibling would stay last in the list; the tick has to move "Ad"
        // behind it.
        parent.AddChild("Later");
        f.Tick();
        Assert.Equal("Ad", parent.Children[^1].Name);
        ad.PushAd();
        Assert.Equal("https://example.com/store", Assert.Single(((RecordingBrowser)f.Runtime.Services.Browser).Opened));
    }

    [Fact]
    public void The_second_plug_in_is_activated_at_start_and_on_each_return_to_the_foreground()
    {
        using var f = new Fixture();
        f.Tick();
        Assert.Equal(1, f.Plugin.Activations);
        f.Runtime.SendAppPause(true);
        // Going to the background activates nothing, so the second activation belongs to the
        // return alone.
        Assert.Equal(1, f.Plugin.Activations);
        f.Runtime.SendAppPause(false);
        Assert.Equal(2, f.Plugin.Activations);
        Assert.Equal(2, f.Log.Lines.Count(l => l == "I " + GamefeatInitializeManager.t_activateLog));
    }
}
