/*
 * Builds a small running game on in-memory device services and gives tests the means to play it.
 * The constructor fills the settings and the scripted server, creates the runtime, then builds the
 * long-lived managers and after them the home scene. Tests then act through Press and Key, move
 * time with the Tick methods, and read managers, popups and the recording services through the
 * properties. Singletons are looked up in the current runtime, so Get, Tick and Press first make
 * this game's runtime current, which lets several games live side by side.
 */
using Hoshizora.Game.Content.Layout;
using Hoshizora.Game.Core;
using Hoshizora.Game.Save;
using Hoshizora.Game.Services;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Automation;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;
using Hoshizora.Platform.Services.InMemory;
using Hoshizora.Platform.Ui;
using Hoshizora.Tests.Core;

namespace Hoshizora.Tests.Services;

/// <summary>
/// The long-lived managers on in-memory services, with a scene that holds a message popup, the
/// campaign and review popups (cloned by the scene root) and, when asked, the campaign checker.
/// </summary>
sealed class ServiceGame : IDisposable
{
    public const float Frame = 1 / 60f;
    /// <summary>
    /// These addresses reach the game through the settings set in the constructor, and the tests
    /// compare opened, shared and posted addresses with the same constants.
    /// </summary>
    public const string GamePage = "https://hoshizora.example/hoshizoratemari/app.html";
    public const string AuthorPage = "https://sns.example/hoshizora_author";
    public const string CheckUrl = "https://promo.example/hoshizoratemari/promo/check.php";
    public const string PostUrl = "https://promo.example/hoshizoratemari/promo/kippost.php";

    /// <summary>
    /// Pass the same file store to a second game to play a restart. The defaults give a fresh
    /// store, a fixed time, both endpoints and no checker, in which case Checker and Blocker are
    /// not available.
    /// </summary>
    public ServiceGame(MemoryFileStore? files = null, DateTime? now = null, bool withChecker = false,
        bool withEndpoints = true, Func<string, string, string, HttpResult?>? server = null, Action<MemorySettings>? configure = null)
    {
        Files = files ?? new MemoryFileStore();
        Clock = new ManualClock(now ?? new DateTime(2026, 4, 6, 12, 0, 0));
        Settings[SaveDataManager.t_saveKeySetting] = SaveFileSamples.Key;
        Settings[PostManager.t_appAddressSetting] = GamePage;
        Settings[CampaignPopup.t_authorPageSetting] = AuthorPage;
        if (withEndpoints)
        {
            Settings[CampaignChecker.t_checkUrlSetting] = CheckUrl;
            Settings[CampaignChecker.t_postUrlSetting] = PostUrl;
        }
        // Runs after the defaults, so a test can override them, and before the runtime is built,
        // so the managers find the final values.
        configure?.Invoke(Settings);
        if (server != null) Http.Handler = server;
        Runtime = new Runtime(new DeviceServices
        {
            Files = Files,
            Clock = Clock,
            Random = new SeededRandom(1),
            Log = Log,
            Settings = Settings,
            Http = Http,
            Network = Network,
            Browser = Browser,
            ShareSheet = Share,
            Notifications = Notifications,
        })
        { ThrowOnComponentError = true, WaitsForBackgroundWork = true };
        // Must come before the builds, because components that register or look up singletons do
        // so in the current runtime.
        Runtime.MakeCurrent();
        Runtime.Build(() =>
        {
            // The managers are built first, in a Build of their own, so that the scene's
            // components find them.
            ManagerSet.AddLongLived(Runtime.CreateObject("Managers"));
            return 0;
        });
        Runtime.Build(() =>
        {
            // Laid out as the home screen lays its services out, on a bare scene.
            var scene = Runtime.CreateObject("HomeScene");
            scene.Place(Anchor.Stretch);
            var ui = scene.AddFull("UI");
            var button = ui.Add("ButtonCampaign", Anchor.TopLeft, 26, 680, 120, 120).AddButton(null, "キャンペーン", 30);
            CampaignButton = button.Owner;
            var sceneRoot = SceneRootLayout.Add(scene, ui);
            // The two branches differ in how the service popups get into the scene: the home
            // layout brings them along with the checker, and without it they are added to the
            // scene root here.
            if (withChecker) Blocker = HomeServicesLayout.Add(sceneRoot, scene, button).View!.RayBlocker;
            else
            {
                sceneRoot.AddServicePopups(CampaignPopupLayout.t_template, ReviewPopupLayout.t_template);
            }
            return 0;
        });
    }

    public Runtime Runtime { get; }
    public MemoryFileStore Files { get; }
    public ManualClock Clock { get; }
    public MemoryLog Log { get; } = new();
    public MemorySettings Settings { get; } = new();
    public ScriptedHttpClient Http { get; } = new();
    public FixedNetworkStatus Network { get; } = new();
    public RecordingBrowser Browser { get; } = new();
    public RecordingShareSheet Share { get; } = new();
    public RecordingNotifications Notifications { get; } = new();
    public SceneObject CampaignButton { get; private set; } = null!;
    /// <summary>The checker's touch blocker (only with the checker).</summary>
    public SceneObject Blocker { get; private set; } = null!;

    /// <summary>
    /// Looks the singleton up at each access and keeps no reference, so a manager that a test has
    /// destroyed gives a clear error and not a dead object.
    /// </summary>
    T Get<T>() where T : SingletonComponent<T>
    {
        Runtime.MakeCurrent();
        return SingletonComponent<T>.Instance ?? throw new InvalidOperationException(typeof(T).Name + " is missing");
    }

    public GlobalDataManager Global => Get<GlobalDataManager>();
    public DearManager Dear => Get<DearManager>();
    public PostManager Post => Get<PostManager>();
    public MessagePopup Message => Get<MessagePopup>();
    public ReviewPopup Review => Get<ReviewPopup>();
    public CampaignPopup Campaign => Get<CampaignPopup>();
    public CampaignChecker Checker => Get<CampaignChecker>();
    public LocalPushNotificationManager Reminders => Get<LocalPushNotificationManager>();

    /// <summary>
    /// Advances the game by fixed steps of 1/60 second, whatever the real time taken, so 30 frames
    /// are half a second of game time. Returns the game so that calls can be chained.
    /// </summary>
    public ServiceGame Tick(int frames = 1)
    {
        Runtime.MakeCurrent();
        for (int i = 0; i < frames; i++) Runtime.Tick(Frame);
        return this;
    }

    /// <summary>
    /// Ticks until the condition holds, within the game seconds given. Asset reads finish on worker
    /// threads: after each frame the reads it asked for are waited for, so a loaded machine only
    /// makes the wait longer, never a frame too early.
    /// </summary>
    public ServiceGame TickUntil(Func<bool> condition, double seconds = 30)
    {
        // The condition is tested before the first frame, so a state already reached costs none.
        // The default of 30 seconds allows about 1800 frames. The condition is evaluated again
        // after the loop, so it must have no side effects.
        for (double played = 0; !condition() && played < seconds; played += Frame)
        {
            Tick();
            Assert.True(Files.WaitForAssetReads(TimeSpan.FromMinutes(5)), "an asset read never finished");
        }
        Assert.True(condition(), "the awaited state never came; log:\n" + string.Join("\n", Log.Lines));
        return this;
    }

    /// <summary>Spaced frames for a while of real time, for checks that nothing happens.</summary>
    public ServiceGame TickFor(double seconds)
    {
        // The number of frames depends on the machine, so use this to show that nothing happens
        // and not to reach a certain game time.
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until) { Tick(); Thread.Sleep(1); }
        return this;
    }

    public ServiceGame Press(string text)
    {
        Runtime.MakeCurrent();
        var button = ScriptRunner.FindButton(Runtime, text) ?? throw new InvalidOperationException("no button " + text);
        var o = button.Owner;
        // The button's middle in its own coordinates, (150, 55) for one of 300 by 110, is carried
        // into world coordinates, so the press lands right wherever the parents place or scale it.
        var centre = System.Numerics.Vector2.Transform(o.Size / 2, o.WorldMatrix);
        // Down and up are both sent before the one frame that handles them, which makes a full
        // click. Going through the pointer also tests that the button can be reached.
        Runtime.Input.PointerDown(centre);
        Runtime.Input.PointerUp(centre);
        return Tick();
    }

    public ServiceGame Key(Hoshizora.Platform.Input.Key key, Hoshizora.Platform.Input.KeyModifiers mods = Hoshizora.Platform.Input.KeyModifiers.None)
    {
        // Only the key's going down is sent, followed by one frame, so chained calls are handled
        // one frame apart and in order.
        Runtime.Input.KeyDown(key, mods);
        return Tick();
    }

    /// <summary>The text of the message popup while it is shown, or null.</summary>
    public string? ShownMessage => Message.IsPop() && Message.View.Panel.ActiveSelf ? Message.View.Text.Text : null;

    /// <summary>
    /// Ends the runtime alone; a file store passed in by the test stays readable for the next game.
    /// </summary>
    public void Dispose() => Runtime.Dispose();
}
