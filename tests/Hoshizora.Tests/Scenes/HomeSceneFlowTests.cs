/*
 * Plays longer paths through the home screen: starving, the hunger warning, switching slots,
 * returning after an absence, the review offer, and leaving by the title button or by quitting.
 * Tests of a restart give one MemoryFileStore to two harnesses in turn; the first is disposed
 * before the second boots, so the second knows only what was stored. Within one run, loading the
 * Home scene again stands for another visit.
 */
using Hoshizora.Game.Core;
using Hoshizora.Game.Scenes;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;

namespace Hoshizora.Tests.Scenes;

public sealed class HomeSceneFlowTests
{
    [Fact]
    public void A_starving_kitten_ends_the_game_and_every_later_start_opens_the_title()
    {
        var files = new MemoryFileStore();
        using (var g = new GameHarness(files: files))
        {
            g.NewGameAtHome().WaitHomeMain();
            // 25 hunger lasts 125 s, then ten penalties two seconds apart.
            g.Until(() => g.Home.CurrentState == HomeScene.State.GameOver, 160, "the game over");
            Assert.False(g.Meal.IsHungerUpdate);
            Assert.False(g.Money.IsMoneyUpdate);
            g.WaitMessage();
            Assert.Contains("ゲームオーバー", g.MessageText);
            g.Press("OK").WaitScene("SplashScene").WaitScene("TitleScene");
            Assert.True(g.Global.StartTitle);
        }
        using var again = new GameHarness(files: files);
        again.WaitScene("SplashScene");
        // The game over has left its slot in place, and the new run counts it.
        Assert.Equal(1, again.Save.GetSaveCount());
    }

    [Fact]
    public void The_hunger_warning_flashes_below_three_tenths_and_stops_at_them()
    {
        using var g = new GameHarness();
        g.NewGameAtHome().WaitHomeMain();
        var danger = g.Home.View.Status.HungerDanger.Owner;
        // Three tenths of the 25 a new game starts with are 7.5, so 7 must warn and 8 must not.
        g.Meal.Hunger = 7;
        g.Advance(0.1f);
        Assert.True(danger.ActiveSelf);
        Assert.True(g.Home.IsHungerDanger);
        g.Meal.Hunger = 8;
        g.Advance(0.1f);
        Assert.False(danger.ActiveSelf);
    }

    /// <summary>Three slots: Shiroro in 0, Kuroe in 1, Chacha in 2.</summary>
    static MemoryFileStore ThreeSlots()
    {
        // The store outlives the harness, which is disposed on return; callers boot their own game
        // on the files.
        var files = new MemoryFileStore();
        using var g = new GameHarness(files: files);
        g.ToTitle();
        foreach (var chara in new[] { CharType.Shiroro, CharType.Kuroe, CharType.Chacha })
        {
            g.Save.SetNewGame();
            g.Global.CharaType = chara;
            g.Global.EndTutorial = true;
            // Makes the next run on these files open the title, where the callers wait for it.
            g.Global.StartTitle = true;
            // Each new game saved this way takes the next free slot, so the order of the array
            // decides the slot numbers.
            g.Save.ExecSave().Wait();
        }
        return files;
    }

    /// <summary>
    /// With three slots, next from 2 wraps to 0 and previous from 0 wraps to 2; the last row is a
    /// plain step from 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(2, true, 0, CharType.Shiroro)]
    [InlineData(0, false, 2, CharType.Chacha)]
    [InlineData(0, true, 1, CharType.Kuroe)]
    public void The_arrows_switch_to_the_neighbouring_slot_and_wrap(int from, bool next, int to, CharType chara)
    {
        var files = ThreeSlots();
        using var g = new GameHarness(files: files);
        g.ToTitle();
        Assert.True(g.Save.ExecLocalLoad(false, from));
        MySceneManager.InstanceOrNull!.LoadScene(MySceneManager.Scene.Home, 0.5f);
        g.WaitScene("HomeScene").WaitHomeMain();
        var oldHome = g.Home;
        g.Click(g.Runtime.Find(next ? "HomeScene/UI/ArrowNext" : "HomeScene/UI/ArrowPrev")!);
        Assert.Equal(HomeScene.State.End, oldHome.CurrentState);
        // Both screens belong to a scene of the same name, so the wait compares instances.
        // InstanceOrNull copes with the frames in which there is none.
        g.Until(() => SingletonComponent<HomeScene>.InstanceOrNull is { } h && h != oldHome, 5, "the new home screen");
        Assert.Equal(to, g.Save.GetCurrentSaveIndex());
        Assert.Equal(chara, g.Global.CharaType);
        Assert.Equal(chara, g.Home.Character!.Type);
    }

    [Fact]
    public void With_one_slot_the_arrows_explain_how_to_get_another()
    {
        using var g = new GameHarness();
        g.NewGameAtHome().WaitHomeMain();
        g.Advance(11f); // the automatic save gives the new game its slot
        Assert.Equal(1, g.Save.GetSaveCount());
        g.Click(g.Runtime.Find("HomeScene/UI/ArrowNext")!).WaitMessage();
        Assert.Contains("はじめからで新しい", g.MessageText);
        // This message is only a hint and does not take the screen out of its main state.
        Assert.Equal(HomeScene.State.Main, g.Home.CurrentState);
    }

    /// <summary>
    /// The bonus is seconds × income ÷ 10 and at least 1: 3600 × 2 ÷ 10 = 720, while 1 × 1 ÷ 10 =
    /// 0.1 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(3600, 2, 720)]
    [InlineData(1, 1, 1)]
    [InlineData(100000, 0.5, 5000)]
    public void Coming_back_after_an_absence_pays_a_tenth_of_the_income(int awaySeconds, double perSecond, long bonus)
    {
        var files = new MemoryFileStore();
        DateTime left;
        using (var g = new GameHarness(files: files))
        {
            g.NewGameAtHome().WaitHomeMain();
            // The first run only records the time.
            Assert.False(g.Message.IsPop());
            Assert.NotEqual(DateTime.MinValue, g.Global.LastLoginTime);
            // Half a yen a second comes from one level of WorkingPoor; whole amounts come from
            // Convenience, which earns 1 per level.
            if (perSecond == 0.5) g.Work.SetWorkLv(WorkManager.WorkType.WorkingPoor, 1);
            else g.Work.SetWorkLv(WorkManager.WorkType.Convenience, (int)perSecond);
            g.Save.ExecSave().Wait();
            left = g.Global.LastLoginTime;
        }
        // The second run's clock starts the given number of seconds after the stored login time,
        // which makes the absence exact.
        using var back = new GameHarness(files: files, now: left.AddSeconds(awaySeconds));
        back.WaitScene("HomeScene").WaitMessage();
        Assert.Contains(bonus.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + "円", back.MessageText);
        Assert.Contains("放置中に", back.MessageText);
        // A new game's 25 plus the bonus, with up to three seconds of income earned before the
        // check.
        Assert.InRange(back.Money.Money, 25 + bonus, 25 + bonus + perSecond * 3);
        // Once per run: going home again pays nothing.
        back.Answer("OK");
        MySceneManager.InstanceOrNull!.LoadScene(MySceneManager.Scene.Home, 0.5f);
        back.Until(() => back.Scene == "HomeScene" && back.Home.CurrentState == HomeScene.State.Main, 5).Advance(0.5f);
        Assert.False(back.Message.IsPop());
    }

    [Fact]
    public void The_review_offer_comes_at_the_tenth_entry_of_the_home_screen()
    {
        ReviewProbe? probe = null;
        using var g = new GameHarness(beforeBoot: rt =>
        {
            var o = rt.CreateObject("ReviewProbe");
            o.SurvivesSceneChange = true;
            probe = o.AddComponent<ReviewProbe>();
        });
        g.ToTitle();
        // Entering the home screen raises the count, so from 8 the new game makes it 9 and the
        // next visit 10, where the offer is due.
        g.Global.OnMainSceneCount = 8;
        g.NewGameAtHome();
        Assert.Equal(9, g.Global.OnMainSceneCount);
        Assert.Equal(0, probe!.Pops);
        MySceneManager.InstanceOrNull!.LoadScene(MySceneManager.Scene.Home, 0.5f);
        // The scene's name is the same before and after the reload, so the wait watches the count
        // instead.
        g.Until(() => g.Global.OnMainSceneCount == 10, 5);
        Assert.Equal(1, probe.Pops);
        g.Global.ReviewEnd = true;
        MySceneManager.InstanceOrNull!.LoadScene(MySceneManager.Scene.Home, 0.5f);
        g.Until(() => g.Global.OnMainSceneCount == 11, 5);
        Assert.Equal(1, probe.Pops);
    }

    /// <summary>
    /// Stands in for the review popup and counts how often the home screen asks for it.
    /// </summary>
    sealed class ReviewProbe : Component, IReviewPopupHook
    {
        public int Pops;
        public void Pop() => Pops++;
    }

    [Fact]
    public void The_title_button_ends_the_tutorial_for_good_and_quitting_saves_the_slot()
    {
        var files = new MemoryFileStore();
        using (var g = new GameHarness(files: files))
        {
            g.NewGameAtHome(CharType.Kuroe, endTutorial: false).WaitMessage().Answer("はい").WaitMessage();
            g.Answer("OK");
            g.Click(g.Home.View.Buttons.Title.Owner).WaitMessage();
            Assert.Equal(HomeScene.State.TitlePop, g.Home.CurrentState);
            g.Answer("いいえ").Advance(0.1f);
            Assert.Equal(HomeScene.State.Main, g.Home.CurrentState);
            // Three quiet seconds show that the tutorial's messages do not return after the title
            // question was declined.
            g.Advance(3f);
            Assert.False(g.Message.IsPop());
            g.Money.Money = 4321;
            // Nothing saves the 4321 explicitly, so finding it in the next run proves that
            // quitting stored it.
            g.Runtime.SendAppQuit();
        }
        using var again = new GameHarness(files: files);
        again.WaitScene("HomeScene").Advance(1f);
        Assert.Equal(HomeScene.State.Main, again.Home.CurrentState);
        Assert.InRange(again.Money.Money, 4321, 4322);
    }
}
