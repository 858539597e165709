/*
 * Runs the game without a screen for tests that play it for hours. The constructor starts the boot
 * scene on in-memory services, and NewGameAtHome then takes it through the title to a home screen
 * ready for play. Tick moves the clock and the frame together, and Advance, Until, Click and Press
 * go through it, so the two stay in step. The manager properties look up the running game's
 * singletons afresh at each use.
 */
using System.Numerics;
using Hoshizora.Game;
using Hoshizora.Game.Core;
using Hoshizora.Game.Save;
using Hoshizora.Game.Scenes;
using Hoshizora.Game.State;
using Hoshizora.Platform.Automation;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;
using Hoshizora.Platform.Services.InMemory;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Tests.Proof;

/// <summary>
/// The whole game headless for a long session: the real scenes on in-memory services that keep no
/// records of their own (no file journal, no opened pages), a clock moved with the frames.
/// </summary>
sealed class LongSessionGame : IDisposable
{
    public const float Frame = 1 / 60f;
    const string t_saveKey = "0123456789abcdefghijklmnopqrstuv";

    public LongSessionGame(int seed = 1)
    {
        var settings = new MemorySettings
        {
            [SaveDataManager.t_saveKeySetting] = t_saveKey,
            ["RewardedAdUnitId"] = "test-unit",
            [HomeScene.t_authorPageSetting] = "https://example.com/author",
            [HomeScene.t_otherAppSetting] = "https://example.com/other",
        };
        // Files, Clock and Log are set by their property initializers, which C# runs before this
        // constructor body, so they are ready here and stay readable afterwards.
        var services = new DeviceServices
        {
            Files = Files, Clock = Clock, Random = new SeededRandom(seed), Log = Log, Settings = settings,
            Network = new FixedNetworkStatus(), RewardedAds = new ScriptedRewardedAds(),
        };
        Runtime = new Runtime(services, HoshizoraGame.CreateScenes()) { ThrowOnComponentError = true, WaitsForBackgroundWork = true };
        Runtime.StartWith(HoshizoraGame.BootScene);
    }

    public Runtime Runtime { get; }
    public QuietFileStore Files { get; } = new();
    public ManualClock Clock { get; } = new(new DateTime(2026, 4, 6, 12, 0, 0));
    public MemoryLog Log { get; } = new();
    public string Scene => Runtime.CurrentSceneName;

    T Get<T>() where T : SingletonComponent<T>
    {
        // Made current first so that the lookup goes to this game's runtime; a manager that is not
        // there throws by name instead of giving null.
        Runtime.MakeCurrent();
        return SingletonComponent<T>.InstanceOrNull ?? throw new InvalidOperationException(typeof(T).Name + " is missing");
    }

    public MoneyManager Money => Get<MoneyManager>();
    public DearManager Dear => Get<DearManager>();
    public WorkManager Work => Get<WorkManager>();
    public MealManager Meal => Get<MealManager>();
    public SaveDataManager Save => Get<SaveDataManager>();
    public GlobalDataManager Global => Get<GlobalDataManager>();

    public void Tick(float dt)
    {
        Runtime.MakeCurrent();
        // The clock moves first, so code run in this frame already reads the new time.
        Clock.Advance(TimeSpan.FromSeconds(dt));
        Runtime.Tick(dt);
    }

    public LongSessionGame Advance(float seconds)
    {
        for (float t = 0; t < seconds; t += Frame) Tick(Frame);
        return this;
    }

    public LongSessionGame Until(Func<bool> condition, float maxSeconds, string what)
    {
        for (float t = 0; t < maxSeconds; t += Frame)
        {
            // The condition is tried before each frame, so one that already holds costs no time.
            // The limit counts game time: 10 s is about 600 frames.
            Runtime.MakeCurrent();
            if (condition()) return this;
            Tick(Frame);
        }
        throw new Xunit.Sdk.XunitException("timed out waiting for " + what);
    }

    /// <summary>A click in the middle of the object, then one frame.</summary>
    public LongSessionGame Click(SceneObject o)
    {
        Runtime.MakeCurrent();
        // Half the size is the middle in the object's own coordinates, which the matrix carries to
        // the screen: 200 by 80 gives (100, 40) before the transform.
        var center = Vector2.Transform(o.Size / 2, o.WorldMatrix);
        Runtime.Input.PointerMove(center);
        Runtime.Input.PointerDown(center);
        Runtime.Input.PointerUp(center);
        Tick(Frame);
        return this;
    }

    public LongSessionGame Press(string label)
    {
        Button? button = null;
        // The lambda keeps the button it finds, which is why button cannot be null once Until
        // returns.
        Until(() => (button = ScriptRunner.FindButton(Runtime, label)) != null, 10, "a button " + label);
        return Click(button!.Owner);
    }

    bool AtRest(string scene) => Scene == scene && !(MySceneManager.InstanceOrNull?.isFading ?? false);

    /// <summary>From the splash and the title straight to a fresh game at home, as the character choice leaves it.</summary>
    public LongSessionGame NewGameAtHome()
    {
        Until(() => AtRest(MySceneManager.GetSceneName(MySceneManager.Scene.Title)), 30, "the title");
        // The new game's values are set before the home scene is loaded, so that it starts from
        // them.
        Save.SetNewGame();
        Global.CharaType = CharType.Shiroro;
        Global.EndTutorial = true;
        MySceneManager.InstanceOrNull!.LoadScene(MySceneManager.Scene.Home, 0.5f);
        Until(() => AtRest("HomeScene"), 30, "the home screen");
        // Scene name and fade say nothing of the home screen's own state, so Main is awaited
        // separately.
        return Until(() => HomeScene.InstanceOrNull?.CurrentState == HomeScene.State.Main, 10, "the home screen's main state");
    }

    public void Dispose() => Runtime.Dispose();
}
