using System.Numerics;
using Hoshizora.Desktop.Platform;
using Hoshizora.Game.Content.Layout;
using Hoshizora.Game.Core;
using Hoshizora.Game.Save;
using Hoshizora.Game.Services;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Automation;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Services;
using Hoshizora.Platform.Services.InMemory;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Desktop.Tests.Services;

/// <summary>
/// A headless game whose HTTP goes to a real server on loopback through the desktop client: the
/// long-lived managers, a message popup to report to, the campaign and review popups and the
/// campaign checker with its button and touch blocker. A probe counts every frame that ran.
/// </summary>
sealed class LoopbackGame : IDisposable
{
    public const float Frame = 1 / 60f;
    public const string SaveKey = "0123456789abcdefghijklmnopqrstuv";
    public const string CheckPath = "/hoshizoratemari/promo/check.php";
    public const string PostPath = "/hoshizoratemari/promo/kippost.php";
    public const string GamePage = "https://hoshizora.example/hoshizoratemari/app.html";

    public LoopbackGame(LoopbackServer? server, IFileStore? files = null, TimeSpan? timeout = null,
        IShareSheet? shareSheet = null, Action<MemorySettings>? configure = null, Picture? background = null,
        Func<IClock, ILocalNotifications>? notifications = null)
    {
        Files = files ?? new MemoryFileStore();
        Http = new DesktopHttpClient(timeout ?? TimeSpan.FromSeconds(10));
        Settings[SaveDataManager.t_saveKeySetting] = SaveKey;
        Settings[PostManager.t_appAddressSetting] = GamePage;
        if (server != null)
        {
            Settings[CampaignChecker.t_checkUrlSetting] = server.Url(CheckPath);
            Settings[CampaignChecker.t_postUrlSetting] = server.Url(PostPath);
        }
        configure?.Invoke(Settings);
        Clock = new ManualClock(new DateTime(2026, 4, 6, 12, 0, 0));
        Runtime = new Runtime(new DeviceServices
        {
            Files = Files,
            Clock = Clock,
            Notifications = notifications?.Invoke(Clock) ?? new RecordingNotifications(),
            Random = new SeededRandom(1),
            Log = Log,
            Settings = Settings,
            Http = Http,
            Browser = Browser,
            ShareSheet = shareSheet ?? new RecordingShareSheet(),
        })
        { ThrowOnComponentError = true, WaitsForBackgroundWork = true };
        Runtime.MakeCurrent();
        Runtime.Build(() =>
        {
            ManagerSet.AddLongLived(Runtime.CreateObject("Managers"));
            return 0;
        });
        Runtime.Build(() =>
        {
            var scene = Runtime.CreateObject("HomeScene");
            scene.Place(Anchor.Stretch);
            if (background != null) scene.AddFull("Background").AddImage(background);
            Probe = scene.AddComponent<FrameProbe>();
            var ui = scene.AddFull("UI");
            var button = ui.Add("ButtonCampaign", Anchor.TopLeft, 26, 680, 120, 120).AddButton(null, "キャンペーン", 30);
            CampaignButton = button.Owner;
            var checker = HomeServicesLayout.Add(SceneRootLayout.Add(scene, ui), scene, button);
            Blocker = checker.View!.RayBlocker;
            return 0;
        });
    }

    public Runtime Runtime { get; }
    public IFileStore Files { get; }
    public ManualClock Clock { get; }
    public DesktopHttpClient Http { get; }
    public MemoryLog Log { get; } = new();
    public MemorySettings Settings { get; } = new();
    public RecordingBrowser Browser { get; } = new();
    public FrameProbe Probe { get; private set; } = null!;
    public SceneObject CampaignButton { get; private set; } = null!;
    public SceneObject Blocker { get; private set; } = null!;

    T Get<T>() where T : SingletonComponent<T>
    {
        Runtime.MakeCurrent();
        return SingletonComponent<T>.Instance ?? throw new InvalidOperationException(typeof(T).Name + " is missing");
    }

    public GlobalDataManager Global => Get<GlobalDataManager>();
    public CampaignChecker Checker => Get<CampaignChecker>();
    public CampaignPopup Campaign => Get<CampaignPopup>();
    public MessagePopup Message => Get<MessagePopup>();
    public PostManager Post => Get<PostManager>();
    public Hoshizora.Game.State.DearManager Dear => Get<Hoshizora.Game.State.DearManager>();

    public string? ShownMessage => Message.IsPop() && Message.View.Panel.ActiveSelf ? Message.View.Text.Text : null;

    public LoopbackGame Tick(int frames = 1)
    {
        Runtime.MakeCurrent();
        for (int i = 0; i < frames; i++) Runtime.Tick(Frame);
        return this;
    }

    /// <summary>
    /// Ticks frames, a few milliseconds apart, until the condition holds or the limit passes. The
    /// limit only guards against a hang: a machine busy with other builds may take many seconds to
    /// start a game and answer its requests.
    /// </summary>
    public LoopbackGame TickUntil(Func<bool> condition, double seconds = 60)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition() && DateTime.UtcNow < until)
        {
            Tick();
            Thread.Sleep(2);
        }
        Assert.True(condition(), "the awaited state never came; log:\n" + string.Join("\n", Log.Lines));
        return this;
    }

    /// <summary>Ticks spaced frames for a while of real time, for checks that nothing happens.</summary>
    public LoopbackGame TickFor(double seconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until) { Tick(); Thread.Sleep(2); }
        return this;
    }

    public LoopbackGame Press(string text)
    {
        Runtime.MakeCurrent();
        // A scene fade covers the screen and takes presses, as it does for a player: wait it out.
        TickUntil(() => Hoshizora.Game.State.MySceneManager.InstanceOrNull?.isFading != true);
        // Under load a panel's buttons come up a few frames after the panel: wait for the button as a player would.
        TickUntil(() => ScriptRunner.FindButton(Runtime, text) != null);
        var o = (ScriptRunner.FindButton(Runtime, text) ?? throw new InvalidOperationException("no button " + text)).Owner;
        var centre = Vector2.Transform(o.Size / 2, o.WorldMatrix);
        Runtime.Input.PointerDown(centre);
        Runtime.Input.PointerUp(centre);
        return Tick();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Http.Dispose();
    }
}
