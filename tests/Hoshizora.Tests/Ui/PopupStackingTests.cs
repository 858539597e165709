/*
 * Checks who gets the input when two popups are due at once, using the full game harness instead
 * of the bare popup scene. One test shares a level-up and watches that the follow question holds
 * back until the share panel closes; the other reopens a saved game so that an away-income message
 * and a review offer coincide. Both judge by whether a click would reach a button, not just by the
 * popup's mode.
 */
using Hoshizora.Game.Content.Layout;
using Hoshizora.Game.Core;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;
using Hoshizora.Tests.Scenes;

namespace Hoshizora.Tests.Ui;

/// <summary>Popups that meet: the one taking the input is the one on top, and none opens hidden under the share panel.</summary>
public sealed class PopupStackingTests
{
    /// <summary>The desktop's share panel, without a picture.</summary>
    sealed class PanelShareSheet(Func<Runtime> runtime) : IShareSheet
    {
        /// <summary>
        /// The runtime is asked for when Share is called, not when the sheet is created. The
        /// picture is null and the three callbacks all return false.
        /// </summary>
        public void Share(string text, string url, string? imagePath) =>
            SharePanelLayout.Show(runtime(), text, null, () => false, () => false, () => false);
    }

    /// <summary>Whether a click at the button would reach it now, as the next press would find the screen.</summary>
    static bool Reachable(Runtime rt, Hoshizora.Platform.Ui.Button? button)
    {
        // Without a rebuild the check would judge the last drawn frame, not popups changed since.
        rt.DrawList.Rebuild(rt.Canvas);
        return PopupKeys.IsReachable(button);
    }

    [Fact]
    public void The_follow_question_after_a_level_up_share_waits_until_the_share_panel_is_closed()
    {
        using var g = new GameHarness(shareSheet: rt => new PanelShareSheet(rt));
        g.NewGameAtHome().WaitHomeMain();
        g.Global.FollowDispFlag = false;
        // 9990 points plus 10 make 10000, which raises the level from 4 and brings up the message
        // whose はい starts the share.
        g.Dear.DearLV = 4;
        g.Dear.DearPoint = 9990;
        g.Dear.AddDearPoint(10);
        g.WaitMessage().Answer("はい");

        // The card is read on a worker: give it wall-clock time.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Game time alone cannot finish the worker, so the loop is bounded by 30 s of real time
        // and sleeps briefly between frames. In each frame the follow question must still be
        // hidden.
        while (g.Runtime.Find("SharePanel") == null && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            g.Advance(GameHarness.Frame);
            Assert.False(g.Message.IsPop() && g.Message.View.Panel.IsShown, "the follow question opened before the share panel");
            Thread.Sleep(1);
        }
        Assert.NotNull(g.Runtime.Find("SharePanel"));
        g.Advance(1);
        Assert.False(g.Message.View.Panel.IsShown);
        Assert.True(Reachable(g.Runtime, Hoshizora.Platform.Automation.ScriptRunner.FindButton(g.Runtime, "とじる")));

        g.Press("とじる").WaitMessage();
        Assert.Contains("フォロー", g.MessageText);
        Assert.True(Reachable(g.Runtime, g.Message.View.Yes));
    }

    [Fact]
    public void The_away_income_message_opens_above_the_review_offer_of_the_tenth_visit_which_then_takes_its_turn()
    {
        var files = new MemoryFileStore();
        DateTime left;
        using (var g = new GameHarness(files: files))
        {
            g.NewGameAtHome().WaitHomeMain();
            // Nine visits are stored so that the return is the tenth. The work at level 3 earns
            // money during the 3600 s the second harness adds to the saved login time. The first
            // harness is disposed before the second starts on the same file store.
            g.Global.OnMainSceneCount = 9;
            g.Work.SetWorkLv(Hoshizora.Game.State.WorkManager.WorkType.Convenience, 3);
            g.Save.ExecSave();
            left = g.Global.LastLoginTime;
        }
        using var back = new GameHarness(files: files, now: left.AddSeconds(3600));
        back.WaitScene("HomeScene").WaitMessage();
        var review = SingletonComponent<ReviewPopup>.InstanceOrNull!;
        // The review offer is fully open yet unreachable, because the message lies above it. Being
        // in Main mode therefore does not mean a popup gets the presses.
        back.Until(() => review.CurrentMode == ReviewPopup.PopMode.Main, 5, "the review offer");
        Assert.Contains("放置中に", back.MessageText);
        Assert.True(Reachable(back.Runtime, back.Message.View.OK));
        Assert.False(Reachable(back.Runtime, review.View.ReviewSuru));

        back.Answer("OK");
        Assert.True(Reachable(back.Runtime, review.View.ReviewSuru));
    }
}
