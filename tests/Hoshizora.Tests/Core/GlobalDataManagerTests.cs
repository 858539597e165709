/*
 * Checks the game's shared state as a player meets it: quest records, the new-game reset, the flow
 * of time, and managers that outlive a scene. The tests boot the real boot scene on in-memory
 * services through ManagerHarness, change state through its accessors, and advance scenes by
 * calling Tick. An accessor looks up the live singleton at the moment it is used, so a read after
 * a scene change or a reset sees whichever manager is registered then. SetNewGame is called first
 * where a test needs known starting values, such as 25 money and 25 hunger.
 */
using Hoshizora.Game.Save;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;

namespace Hoshizora.Tests.Core;

public sealed class GlobalDataManagerTests
{
    /// <summary>
    /// The ids sit just outside the tables: 16 is still accepted for normal clear turns and 49 for
    /// extra ones, so 17 and 50 are the first too high. Setters must drop such an id without
    /// throwing, and getters must answer 0 or false.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(17, false)]
    [InlineData(-1, true)]
    [InlineData(50, true)]
    public void Quest_records_outside_their_tables_are_ignored_and_read_as_zero(int id, bool isEX)
    {
        using var game = new ManagerHarness();
        var g = game.Global;
        g.SetMiniqueClearTurn(id, 5, isEX);
        g.SetMiniqueStoryFlag(id, true, isEX);
        Assert.Equal(0, g.GetMiniqueClearTurn(id, isEX));
        Assert.False(g.GetMiniqueStoryFlag(id, isEX));
    }

    /// <summary>
    /// The same id is written on one side and read on both, so a shared table would show: id 3
    /// gives 9 as an extra record and 0 as a normal one. The isEX argument and the GetEX_ and
    /// SetEX_ methods must reach the same extra tables.
    /// </summary>
    [Fact]
    public void Extra_records_are_their_own_tables()
    {
        using var game = new ManagerHarness();
        var g = game.Global;
        g.SetMiniqueClearTurn(3, 9, isEX: true);
        g.SetMiniqueClearTurn(16, 4, isEX: false);
        g.SetMiniqueStoryFlag(4, true, isEX: false);   // only 4 normal stories
        g.SetMiniqueStoryFlag(4, true, isEX: true);
        g.SetEX_MiniqueStoryFlag(49, true);

        Assert.Equal((9, 0), (g.GetMiniqueClearTurn(3, true), g.GetMiniqueClearTurn(3, false)));
        Assert.Equal((4, 0), (g.GetMiniqueClearTurn(16, false), g.GetEX_MiniqueClearTurn(16)));
        Assert.Equal((true, false), (g.GetMiniqueStoryFlag(4, true), g.GetMiniqueStoryFlag(4, false)));
        Assert.True(g.GetEX_MiniqueStoryFlag(49));
        Assert.Equal((50, 50), (GlobalDataManager.ExMiniqueMaxNum, GlobalDataManager.ExMiniqueStoryMaxNum));
    }

    [Fact]
    public void A_new_game_resets_the_slot_and_keeps_the_players_settings()
    {
        using var game = new ManagerHarness();
        var g = game.Global;
        // Values are moved away from what a new game gives, so a field the reset forgets shows up
        // below.
        g.CharaType = CharType.Aoi;
        g.PlayTime = 999;
        g.LastPresentTime = new DateTime(2026, 1, 2, 3, 4, 5);
        g.LastLoginTime = new DateTime(2026, 1, 2, 3, 4, 6);
        g.EndTutorial = true;
        g.SetMiniqueClearTurn(2, 7, false);
        g.SetMiniqueStoryFlag(1, true, false);
        g.SetEX_MiniqueClearTurn(40, 3);
        g.SetEX_MiniqueStoryFlag(40, true);
        g.SeVolume = 3; g.BgmVolume = 0; g.SpeedMinique = true;
        g.ReleaseKurimu = true; g.ReleaseKureiru = true; g.ReleaseAoi = true;
        g.StartTitle = true; g.ReviewEnd = true; g.CampaignEnd = true; g.OnMainSceneCount = 12; g.FollowDispFlag = true;
        game.Dear.DearLV = 4; game.Dear.DearPoint = 3000;
        game.Meal.MaxHunger = 200;
        game.Gift.SetGiftBuyCount(GiftManager.GiftType.Toy, 5);

        game.Save.SetNewGame();

        // No frame runs between the reset and these checks, so PlayTime can be compared with
        // exactly 0.
        Assert.Equal((CharType.Shiroro, 0f, DateTime.MinValue, DateTime.MinValue, false),
            (g.CharaType, g.PlayTime, g.LastPresentTime, g.LastLoginTime, g.EndTutorial));
        Assert.Equal((0, false, 0, false), (g.GetMiniqueClearTurn(2, false), g.GetMiniqueStoryFlag(1, false), g.GetEX_MiniqueClearTurn(40), g.GetEX_MiniqueStoryFlag(40)));
        // A music volume of 0 has to survive as a real choice; falling back to the starting volume
        // of 10 would undo the player's mute.
        Assert.Equal((3, 0, true), (g.SeVolume, g.BgmVolume, g.SpeedMinique));
        Assert.Equal((true, true, true), (g.ReleaseKurimu, g.ReleaseKureiru, g.ReleaseAoi));
        Assert.Equal((true, true, true, 12, true), (g.StartTitle, g.ReviewEnd, g.CampaignEnd, g.OnMainSceneCount, g.FollowDispFlag));
        Assert.Equal((1, 0), (game.Dear.DearLV, game.Dear.DearPoint));
        Assert.Equal((25, 25), (game.Meal.Hunger, game.Meal.MaxHunger));
        Assert.Equal(25, game.Money.Money);
        Assert.Equal(0, game.Gift.GetGiftParams(GiftManager.GiftType.Toy).BuyCount);
    }

    [Fact]
    public void Play_time_grows_in_every_scene_while_money_and_hunger_wait_for_the_home_flags()
    {
        using var game = new ManagerHarness();
        game.Save.SetNewGame();
        game.Work.SetWorkLv(WorkManager.WorkType.Convenience, 2);
        var scenes = new HashSet<string>();
        // 300 frames of 1/60 s make five seconds, long enough to pass through three scenes.
        // PlayTime is a float summed frame by frame, hence the tolerance below, while money and
        // hunger must not have moved at all.
        for (int i = 0; i < 60 * 5; i++) { game.Tick(); scenes.Add(game.Runtime.CurrentSceneName); }

        Assert.Superset(new HashSet<string> { "BootScene", "SplashScene", "TitleScene" }, scenes);
        Assert.InRange(game.Global.PlayTime, 4.99f, 5.01f);
        Assert.Equal((25.0, 25), (game.Money.Money, game.Meal.Hunger));

        // One more second with both flags on takes money from 25 to about 27 and hunger from 25 to
        // about 24.8.
        game.Money.SetMoneyUpdateFlag(true);
        game.Meal.SetHungerUpdateFlag(true);
        game.Tick(60);
        Assert.InRange(game.Money.Money, 26.99, 27.01);       // 2 a second
        Assert.InRange(game.Meal.HungerValue, 24.79f, 24.81f); // 0.2 a second
        Assert.InRange(game.Global.PlayTime, 5.99f, 6.01f);
    }

    /// <summary>
    /// The names select the arm in AddCopy, so a manager added here needs its own arm there: the
    /// default arm builds a SoundManager.
    /// </summary>
    public static TheoryData<string> LongLivedManagers() => new()
    {
        nameof(GlobalDataManager), nameof(SaveDataManager), nameof(MoneyManager), nameof(WorkManager),
        nameof(MealManager), nameof(DearManager), nameof(GiftManager), nameof(SoundManager),
    };

    static Component AddCopy(SceneObject o, string type) => type switch
    {
        nameof(GlobalDataManager) => o.AddComponent<GlobalDataManager>(m => m._dontDestroyOnLoad = true),
        nameof(SaveDataManager) => o.AddComponent<SaveDataManager>(m => m._dontDestroyOnLoad = true),
        nameof(MoneyManager) => o.AddComponent<MoneyManager>(m => m._dontDestroyOnLoad = true),
        nameof(WorkManager) => o.AddComponent<WorkManager>(m => m._dontDestroyOnLoad = true),
        nameof(MealManager) => o.AddComponent<MealManager>(m => m._dontDestroyOnLoad = true),
        nameof(DearManager) => o.AddComponent<DearManager>(m => m._dontDestroyOnLoad = true),
        nameof(GiftManager) => o.AddComponent<GiftManager>(m => m._dontDestroyOnLoad = true),
        _ => o.AddComponent<SoundManager>(m => m._dontDestroyOnLoad = true),
    };

    [Theory]
    [MemberData(nameof(LongLivedManagers))]
    public void A_second_copy_in_a_later_scene_removes_itself(string type)
    {
        using var game = new ManagerHarness();
        game.Save.SetNewGame();
        // Volume 9 goes to the file and 4 stays only in memory, so the value read at the end tells
        // whether the copy loaded the save over the running state.
        game.Global.SeVolume = 9;
        game.Save.ExecSave().Wait();          // a copy that read the file again would bring back 9
        game.Global.SeVolume = 4;
        game.Money.Money = 1234.5;
        game.Work.SetWorkLv(WorkManager.WorkType.Affiliate, 3);
        game.Dear.DearPoint = 77;
        var first = new Component[] { game.Global, game.Save, game.Money, game.Work, game.Meal, game.Dear, game.Gift, game.Sound };
        int voices = game.Runtime.Audio.Voices.Count;
        game.Tick(60);
        Assert.Equal("SplashScene", game.Runtime.CurrentSceneName);

        var holder = game.Runtime.CreateObject("LaterManagers");
        var copy = AddCopy(holder, type);

        // No frame has run since the copy was added, so it must remove itself while being added,
        // not on a later tick.
        Assert.True(copy.IsDestroyed);
        Assert.False(holder.IsDestroyed);   // the component goes, not its object
        // The accessors return the registered instances, so an unchanged list proves that the copy
        // did not take over its manager's place.
        Assert.Equal(first, new Component[] { game.Global, game.Save, game.Money, game.Work, game.Meal, game.Dear, game.Gift, game.Sound });
        Assert.Equal((4, 1234.5, 3, 77), (game.Global.SeVolume, game.Money.Money, game.Work.GetWorkLv(WorkManager.WorkType.Affiliate), game.Dear.DearPoint));
        Assert.Equal(voices, game.Runtime.Audio.Voices.Count);   // a removed sound manager makes no voices
        // Three more seconds cross another scene change: the copy must cause no file writes, and
        // the first manager must still be the registered one afterwards.
        int writes = game.Files.Journal.Count;
        game.Tick(60 * 3);
        Assert.Equal(writes, game.Files.Journal.Count);
        Assert.Equal("TitleScene", game.Runtime.CurrentSceneName);
        Assert.Same(first[0], game.Global);
    }
}
