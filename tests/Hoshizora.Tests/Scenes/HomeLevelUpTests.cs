/*
 * Checks what the home screen does when affection reaches a new level: the message, the share
 * reward, the follow question and the news of an unlocked kitten. The tests add points through
 * AddDearPoint, which moves HomeScene to LvUpPop if it is free, and then answer the messages until
 * it is back in Main. ShareProbe is placed in the runtime before boot and counts the shares asked
 * for.
 */
using Hoshizora.Game.Scenes;
using Hoshizora.Game.Services;
using Hoshizora.Platform.Core;

namespace Hoshizora.Tests.Scenes;

public sealed class HomeLevelUpTests
{
    sealed class ShareProbe : Component, IHomeShareHook
    {
        public int Normal, DearLv;
        public void ShareNormal() => Normal++;
        public void ShareDearLv() => DearLv++;
    }

    /// <summary>
    /// The caller owns the harness and has to dispose it. The probe is filled in by the callback
    /// that the harness constructor hands to Boot.
    /// </summary>
    static (GameHarness, ShareProbe) AtHome(CharType chara)
    {
        ShareProbe? probe = null;
        var g = new GameHarness(beforeBoot: rt =>
        {
            var o = rt.CreateObject("PostProbe");
            // The probe is created before the first scene and has to last through the changes to
            // the title and home screens.
            o.SurvivesSceneChange = true;
            probe = o.AddComponent<ShareProbe>();
        });
        g.NewGameAtHome(chara).WaitHomeMain();
        return (g, probe!);
    }

    /// <summary>
    /// Declining skips the share and leads to the unlock notice. Accepting shares and pays ten,
    /// then asks about following if that was not asked before; otherwise the notice comes next.
    /// </summary>
    [Theory]
    [InlineData("いいえ", false, false, true)]
    [InlineData("はい", false, true, false)]
    [InlineData("はい", true, false, true)]
    public void Reaching_the_top_level_unlocks_the_paired_kitten_and_announces_it(string answer, bool followAskedBefore, bool follow, bool notice)
    {
        var (g, share) = AtHome(CharType.Shiroro);
        using var _ = g;
        g.Global.FollowDispFlag = followAskedBefore;
        g.Dear.DearLV = 4;
        // The ten points to come make 10000, which lifts level 4 to the top.
        g.Dear.DearPoint = 9990;
        // A bell's ten points, as the gift row adds them.
        g.Dear.AddDearPoint(10);
        Assert.True(g.Global.ReleaseKurimu);
        // No frame has run yet: the state changes within AddDearPoint itself.
        Assert.Equal(HomeScene.State.LvUpPop, g.Home.CurrentState);
        g.WaitMessage();
        Assert.Contains("Lv.MAX", g.MessageText);
        Assert.Contains("10円", g.MessageText);
        double before = g.Money.Money;

        g.Answer(answer).Advance(0.1f);
        Assert.Equal(answer == "はい" ? 1 : 0, share.DearLv);
        Assert.InRange(g.Money.Money - before, answer == "はい" ? 10 : 0, (answer == "はい" ? 10 : 0) + 0.1);
        if (follow)
        {
            g.WaitMessage();
            Assert.Contains("フォロー", g.MessageText);
            Assert.True(g.Global.FollowDispFlag);
            g.Answer("はい").Advance(0.1f);
            Assert.Equal("https://example.com/author", Assert.Single(g.Browser.Opened));
            Assert.False(g.Message.IsPop());
        }
        else if (notice)
        {
            g.WaitMessage();
            Assert.Contains("新規キャラクター", g.MessageText);
            Assert.Contains("くりむ", g.MessageText);
        }
        Assert.Equal(HomeScene.State.Main, g.Home.CurrentState);
    }

    [Fact]
    public void A_level_up_to_three_shows_the_level_and_the_share_reward_as_plain_numbers()
    {
        var (g, _) = AtHome(CharType.Kuroe);
        using var __ = g;
        g.Work.SetWorkLv(Hoshizora.Game.State.WorkManager.WorkType.Charisma, 10);
        // A thousand points at once carry a new game past level two, and one message reports the
        // level reached.
        g.Dear.AddDearPoint(1000);
        g.WaitMessage();
        Assert.Equal(3, g.Dear.DearLV);
        Assert.Contains("Lv.3", g.MessageText);
        // 300 seconds of an income of 5120, written without thousands separators.
        Assert.Contains("1536000円", g.MessageText);
        // MessageText is the plain text, so the colour tags can be checked only on the raw one.
        Assert.Contains("<color=magenta>Lv.3</color>", g.Message.View.Text.Text);
    }

    [Fact]
    public void A_level_up_during_another_flow_announces_nothing()
    {
        var (g, _) = AtHome(CharType.Chacha);
        using var __ = g;
        g.Press("お仕事");
        Assert.True(g.List.IsPop());
        // With the list open the title button must not react, so the state stays Main.
        g.Click(g.Home.View.Buttons.Title.Owner);
        g.Advance(0.1f);
        Assert.Equal(HomeScene.State.Main, g.Home.CurrentState);
        g.Press("閉じる").Until(() => !g.List.IsPop(), 5);
        g.Click(g.Home.View.Buttons.Title.Owner).WaitMessage();
        Assert.Equal(HomeScene.State.TitlePop, g.Home.CurrentState);
        g.Dear.AddDearPoint(100);
        // The level itself still rises; only the announcement is left out.
        Assert.Equal(2, g.Dear.DearLV);
        Assert.Equal(HomeScene.State.TitlePop, g.Home.CurrentState);
    }
}
