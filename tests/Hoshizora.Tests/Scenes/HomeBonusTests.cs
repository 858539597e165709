/*
 * Checks the timed bonus of the home screen: its countdown text, its amount, and how the button,
 * label and glow follow the advertisement, the network and the clock. Two theories ask HomeScene's
 * static methods for plain results. The others boot a GameHarness, reach the home screen's main
 * state and let a fraction of a second pass before reading the button, so that the screen has
 * caught up with the state just set. The scripted advertisement is loaded at once unless
 * CompleteLoadsAtOnce is false, and its showing ends when the test calls FinishWatching.
 */
using Hoshizora.Game.Scenes;
using Hoshizora.Game.State;
using Hoshizora.Platform.Services.InMemory;

namespace Hoshizora.Tests.Scenes;

public sealed class HomeBonusTests
{
    [Theory]
    [InlineData(899, "あと 14:59")]
    [InlineData(900, "あと 15:00")]
    [InlineData(61, "あと 01:01")]
    [InlineData(0, "あと 00:00")]
    [InlineData(-5000, "あと 00:00")]
    public void The_countdown_reads_minutes_and_seconds(int wait, string label) => Assert.Equal(label, HomeScene.WaitLabel(wait));

    /// <summary>
    /// The bonus is worth 600 seconds of income and the share reward 300, with ten as the least for
    /// both. A level of WorkingPoor earns 0.5 a second and a level of Convenience 1, so levels 1
    /// and 1 give 1.5 × 600 = 900 and 1.5 × 300 = 450.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 10)]
    [InlineData(1, 1, 900, 450)]
    [InlineData(0, 3, 1800, 900)]
    public void The_bonus_and_the_share_reward_follow_the_income(int poorLv, int convenienceLv, int present, int share)
    {
        using var g = new GameHarness();
        g.ToTitle();
        g.Work.SetWorkLv(WorkManager.WorkType.WorkingPoor, poorLv);
        g.Work.SetWorkLv(WorkManager.WorkType.Convenience, convenienceLv);
        Assert.Equal(present, HomeScene.CalcRewordMoney(g.Runtime, true));
        Assert.Equal(share, HomeScene.CalcRewordMoney(g.Runtime, false));
    }

    static Hoshizora.Platform.Ui.Button Bonus(GameHarness g) => g.Home.View.Buttons.Bonus;
    static string Label(GameHarness g) => g.Home.View.Buttons.BonusLabel.Text;

    [Fact]
    public void With_an_advertisement_loaded_the_bonus_is_paid_when_the_player_has_watched_it()
    {
        using var g = new GameHarness();
        g.NewGameAtHome().WaitHomeMain();
        g.Work.SetWorkLv(WorkManager.WorkType.Convenience, 1);
        g.Advance(0.2f);
        Assert.Equal("ボーナス獲得", Label(g));
        Assert.True(Bonus(g).Interactable);
        var glow = g.Runtime.FindComponent<PresentBoxLight>()!;
        Assert.True(glow.IsShown);

        double before = g.Money.Money;
        g.Click(Bonus(g).Owner);
        Assert.Equal(1, g.Ads.ShowCount);
        // The SDK reports from its own thread; the game hears of it at its next frame.
        var watcher = new Thread(() => g.Ads.FinishWatching(rewarded: true));
        watcher.Start();
        // Joining first makes sure the report has been handed in before the frames that must pick
        // it up are run.
        watcher.Join();
        g.WaitMessage();
        Assert.Contains("600円", g.MessageText);
        // One Convenience level earns 1 a second, hence 600; the spare 1 is the income of the
        // frames that pass before the message opens.
        Assert.InRange(g.Money.Money - before, 600, 601);
        Assert.Equal(g.Clock.Now, g.Global.LastPresentTime, TimeSpan.FromSeconds(1));
        g.Answer("OK").WaitHomeMain();
        g.Advance(0.2f);
        // The prefix accepts 14:50 to 14:59, because the wait of 900 seconds already runs while
        // the message is being answered.
        Assert.StartsWith("あと 14:5", Label(g));
        Assert.False(Bonus(g).Interactable);
        Assert.False(glow.IsShown);
        // One load from the start and a second to replace the advertisement just used.
        Assert.Equal(2, g.Ads.LoadCount);
    }

    [Fact]
    public void An_advertisement_closed_early_restarts_the_wait_without_paying()
    {
        using var g = new GameHarness();
        g.NewGameAtHome().WaitHomeMain().Advance(0.2f);
        double before = g.Money.Money;
        g.Click(Bonus(g).Owner);
        g.Ads.FinishWatching(rewarded: false);
        g.Advance(0.5f);
        Assert.False(g.Message.IsPop());
        Assert.InRange(g.Money.Money - before, 0, 0.01);
        Assert.Equal(HomeScene.State.Main, g.Home.CurrentState);
        // A little over half a second of the 900 has gone, and the label drops the fraction: 899
        // reads 14:59.
        Assert.StartsWith("あと 14:59", Label(g));
    }

    [Fact]
    public void Without_an_advertisement_the_button_frees_itself_after_twelve_seconds_and_pays_at_once()
    {
        using var g = new GameHarness(ads: new ScriptedRewardedAds { CompleteLoadsAtOnce = false });
        g.NewGameAtHome().WaitHomeMain().Advance(0.2f);
        Assert.Equal("読み込み中", Label(g));
        Assert.False(Bonus(g).Interactable);
        // 11.2 seconds in the main state are still short of the limit; the 1.5 that follow bring
        // them to 12.7 and past it.
        g.Advance(11f);
        Assert.False(Bonus(g).Interactable);
        g.Advance(1.5f);
        Assert.Equal("ボーナス獲得", Label(g));
        Assert.True(Bonus(g).Interactable);
        g.Click(Bonus(g).Owner);
        Assert.Equal(0, g.Ads.ShowCount);
        g.WaitMessage();
        // With no work levelled the bonus falls to its least amount, ten.
        Assert.Contains("10円", g.MessageText);
        Assert.Equal(g.Clock.Now, g.Global.LastPresentTime, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void Losing_the_network_locks_the_bonus_and_its_return_asks_for_a_new_advertisement()
    {
        using var g = new GameHarness();
        g.NewGameAtHome().WaitHomeMain().Advance(0.2f);
        int loads = g.Ads.LoadCount;
        g.Network.IsReachable = false;
        g.Advance(0.1f);
        Assert.Equal("ネット未接続", Label(g));
        Assert.False(Bonus(g).Interactable);
        g.Network.IsReachable = true;
        g.Advance(0.1f);
        // The return of the network must ask for exactly one more load; the script completes it at
        // once, so the button is free again within the same tenth of a second.
        Assert.Equal(loads + 1, g.Ads.LoadCount);
        Assert.True(Bonus(g).Interactable);
    }

    [Fact]
    public void Every_word_the_bonus_label_comes_to_show_is_readied_ahead_so_showing_it_makes_no_glyphs_in_that_frame()
    {
        using var g = new GameHarness(ads: new ScriptedRewardedAds { CompleteLoadsAtOnce = false });
        g.NewGameAtHome().WaitHomeMain().Advance(0.2f);
        var shown = new List<string> { Label(g) };
        g.Network.IsReachable = false;
        g.Advance(0.1f);
        shown.Add(Label(g));
        g.Network.IsReachable = true;
        // Thirteen seconds outlast the twelve-second limit, which brings up the third wording
        // without an advertisement.
        g.Advance(13f);
        shown.Add(Label(g));
        Assert.Equal(new[] { "読み込み中", "ネット未接続", "ボーナス獲得" }, shown);
        Assert.All(shown, w => Assert.Contains(w, g.Home.View.Buttons.BonusLabel.TextAhead!));
    }
}
