using System.Numerics;
using Hoshizora.Game.Save;
using Hoshizora.Game.Scenes;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Automation;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;
using Hoshizora.Platform.Services.InMemory;
using Hoshizora.Platform.Ui;
using Hoshizora.Tests.Core;

namespace Hoshizora.Tests.Scenes;

/// <summary>
/// The whole game, headless, on in-memory services: a clock that moves with the frames (and can be
/// moved by hand), a seeded random source, a scripted advertisement SDK and a switchable network.
/// Steps read like a player's: advance, press a labelled button, read the screen.
/// </summary>
sealed partial class GameHarness : RuntimeHarness
{
    public const string SaveKey = SaveFileSamples.Key;
    public static readonly DateTime Start = new(2026, 4, 6, 12, 0, 0);

    public GameHarness(int seed = 1, MemoryFileStore? files = null, DateTime? now = null, ScriptedRewardedAds? ads = null,
        Action<Runtime>? beforeBoot = null, IHttpClient? http = null, IEnumerable<KeyValuePair<string, string?>>? extraSettings = null,
        Func<Func<Runtime>, IShareSheet>? shareSheet = null)
        : base(files)
    {
        Clock = new ManualClock(now ?? Start);
        Ads = ads ?? new ScriptedRewardedAds();
        var settings = new MemorySettings
        {
            [SaveDataManager.t_saveKeySetting] = SaveKey,
            ["RewardedAdUnitId"] = "test-unit",
            [HomeScene.t_authorPageSetting] = "https://example.com/author",
            [HomeScene.t_otherAppSetting] = "https://example.com/other",
        };
        foreach (var (k, v) in extraSettings ?? []) settings[k] = v;
        Services = new DeviceServices
        {
            Files = Files, Clock = Clock, Random = new SeededRandom(seed), Log = Log, Settings = settings,
            Network = Network, Browser = Browser, RewardedAds = Ads, Tracking = Tracking, AdPlugin = Plugin,
            Http = http ?? new Hoshizora.Platform.Services.InMemory.ScriptedHttpClient(),
            ShareSheet = shareSheet?.Invoke(() => Runtime) ?? new RecordingShareSheet(),
        };
        Boot(Services, beforeBoot: beforeBoot);
    }

    public DeviceServices Services { get; }
    public ManualClock Clock { get; }
    public ScriptedRewardedAds Ads { get; }
    public FixedNetworkStatus Network { get; } = new();
    public RecordingBrowser Browser { get; } = new();
    public InstantTracking Tracking { get; } = new();
    public CountingAdPlugin Plugin { get; } = new();

    public MessagePopup Message => Get<MessagePopup>();
    public ScrollPopup List => Get<ScrollPopup>();
    public HomeScene Home => Get<HomeScene>();
    public string Scene => Runtime.CurrentSceneName;

    public GameHarness Advance(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Frame - 0.001f);
        for (int i = 0; i < frames; i++) Tick();
        return this;
    }

    internal void Tick()
    {
        Runtime.MakeCurrent();
        Clock.Advance(TimeSpan.FromSeconds(Frame));
        Runtime.Tick(Frame);
    }

    /// <summary>Advances frame by frame until the condition holds; fails after the limit.</summary>
    public GameHarness Until(Func<bool> condition, float maxSeconds = 30, string? what = null)
    {
        for (float t = 0; t < maxSeconds; t += Frame)
        {
            Runtime.MakeCurrent();
            if (condition()) return this;
            Tick();
        }
        throw new Xunit.Sdk.XunitException("timed out waiting for " + (what ?? "a condition"));
    }

    /// <summary>Waits for an interactable button with the label, presses it like a click, and lets one frame pass.</summary>
    public GameHarness Press(string label, float maxSeconds = 10)
    {
        Button? button = null;
        Until(() => (button = ScriptRunner.FindButton(Runtime, label)) != null, maxSeconds, "a button " + label);
        Click(button!.Owner);
        return this;
    }

    public GameHarness Click(SceneObject o)
    {
        Runtime.MakeCurrent();
        var center = Vector2.Transform(o.Size / 2, o.WorldMatrix);
        Runtime.Input.PointerMove(center);
        Runtime.Input.PointerDown(center);
        Runtime.Input.PointerUp(center);
        Tick();
        return this;
    }

    public bool Shows(string text)
    {
        Runtime.MakeCurrent();
        return ScriptRunner.ScreenContains(Runtime, text);
    }

    /// <summary>Waits until the scene is loaded and its fade-in is over.</summary>
    public GameHarness WaitScene(string name, float maxSeconds = 30) =>
        Until(() => Scene == name && !(MySceneManager.InstanceOrNull?.isFading ?? false), maxSeconds, "scene " + name);

    public GameHarness WaitMessage(float maxSeconds = 10) =>
        Until(() => Message.CurrentMode == MessagePopup.PopMode.Main, maxSeconds, "an open message");

    /// <summary>Answers the open message and waits until it has closed.</summary>
    public GameHarness Answer(string label) => Press(label).Until(() => !Message.IsPop(), 5, "the message to close");

    public string MessageText => Message.View.Text.PlainText ?? "";

    /// <summary>From the boot's splash to the title screen.</summary>
    public GameHarness ToTitle() => WaitScene(MySceneManager.GetSceneName(MySceneManager.Scene.Title));

    /// <summary>
    /// Straight to the home screen with a fresh game of the character, as the character choice would
    /// leave it; the tutorial is marked done unless asked for.
    /// </summary>
    public GameHarness NewGameAtHome(CharType chara = CharType.Shiroro, bool endTutorial = true)
    {
        ToTitle();
        Save.SetNewGame();
        Global.CharaType = chara;
        Global.EndTutorial = endTutorial;
        MySceneManager.InstanceOrNull!.LoadScene(MySceneManager.Scene.Home, 0.5f);
        return WaitScene("HomeScene");
    }

    public GameHarness WaitHomeMain(float maxSeconds = 10) =>
        Until(() => Home.CurrentState == HomeScene.State.Main, maxSeconds, "the home screen's main state");
}
