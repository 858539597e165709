/*
 * Plays a new game through its screens by pressing labelled buttons, from the title over four
 * story scenes and the kitten choice to the tutorial and the free home screen. Each step waits for
 * the scene, message or list it needs before it presses, so the order of the chained calls is part
 * of the test. A second test declines the tutorial and starts a new harness on the same file store
 * to see that the answer was kept. AssertButtons and BuyRow serve the home screen steps.
 */
using Hoshizora.Game.Content.Words;
using Hoshizora.Game.Scenes;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Services;

namespace Hoshizora.Tests.Scenes;

public sealed class NewGameFlowTests
{
    /// <summary>
    /// Looks the component up anew on each call, because every story scene brings its own.
    /// </summary>
    static StoryScene Story(GameHarness g) => g.Runtime.FindComponent<StoryScene>()!;

    [Fact]
    public void A_new_game_runs_the_story_the_choice_and_the_tutorial_to_the_home_screen()
    {
        using var g = new GameHarness(seed: 3);
        g.ToTitle();
        Assert.False(g.Runtime.FindComponent<TitleScene>()!.View!.Continue.Interactable);

        g.Press("はじめから").WaitMessage();
        Assert.Contains("新規データで", g.MessageText);
        g.Press("はい").WaitScene("StoryScene_0");

        // Through the first two seconds of a scene the buttons show greyed and a press is lost; after them the pages turn.
        var next = Story(g).View!.Next;
        Assert.False(next.Interactable);
        Assert.False(Story(g).View!.Skip.Interactable);
        g.Click(next.Owner);
        Assert.Equal(0, Story(g).PageIndex);
        g.Advance(2f);
        Assert.True(next.Interactable);
        for (int scene = 0; scene < 4; scene++)
        {
            // The two-second lock belongs to each scene, so the wait is repeated before the first
            // page is turned; without it the first press would be lost and the page count would
            // fall one short.
            g.WaitScene("StoryScene_" + scene).Advance(2f);
            int pages = OpeningStory.Pages(scene).Length;
            for (int p = 0; p < pages; p++) g.Press("つぎへ");
        }
        g.WaitScene("CharaSelectScene");
        // Walking through the story creates no slot. The count becomes 1 only after the kitten is
        // confirmed and the tutorial accepted.
        Assert.Equal(0, g.Save.GetSaveCount());

        g.Advance(0.5f).Press("この子にする").WaitMessage();
        // A No must leave the choice open. The arrow then moves one step from Shiroro to Kuroe,
        // and the 0.6 seconds let the card finish turning before its name is read.
        g.Answer("いいえ").Advance(0.2f);
        g.Click(g.Runtime.Find("CharaSelectScene/ArrowR")!).Advance(0.6f);
        Assert.Contains("クロエ", g.Runtime.FindComponent<CharaSelectScene>()!.View!.Name.Text);
        g.Press("この子にする").WaitMessage().Press("はい").WaitScene("HomeScene");
        Assert.Equal(CharType.Kuroe, g.Home.Character!.Type);
        Assert.Equal(HomeScene.State.Tutorial, g.Home.CurrentState);

        // The tutorial: one work, one meal, one gift, each with only its own button free.
        g.WaitMessage().Press("はい").WaitMessage();
        Assert.Contains("下の青い", g.MessageText);
        // The flag is already true while the state is still Tutorial: accepting the offer sets it,
        // not reaching the last message.
        Assert.True(g.Global.EndTutorial);
        Assert.Equal(1, g.Save.GetSaveCount());
        AssertButtons(g, work: true, meal: false, gift: false, minique: false);
        // A player reads for a while; the stomach has dropped a point by the meal step (it reads rounded up).
        g.Advance(6f).Answer("OK").Press("お仕事").Until(() => g.List.IsMain()).Press("はじめる");
        Assert.Equal(1, g.Work.GetWorkLv(WorkManager.WorkType.WorkingPoor));
        g.WaitMessage();
        Assert.False(g.List.IsPop());
        Assert.Contains("まるで夢のよう", g.MessageText);

        g.Answer("OK").WaitMessage();
        Assert.Contains("紫の", g.MessageText);
        AssertButtons(g, work: false, meal: true, gift: false, minique: false);
        g.Answer("OK").Press("ごはん").Until(() => g.List.IsMain());
        BuyRow(g, 0);
        g.WaitMessage();
        Assert.Contains("早めにごはんを", g.MessageText);
        Assert.Equal(g.Meal.MaxHunger, g.Meal.Hunger);

        g.Answer("OK").WaitMessage();
        AssertButtons(g, work: false, meal: false, gift: true, minique: false);
        g.Answer("OK").Press("プレゼント").Until(() => g.List.IsMain());
        BuyRow(g, 0);
        g.WaitMessage();
        Assert.Equal(10, g.Dear.DearPoint);
        Assert.Contains("目指せ", g.MessageText);

        g.Answer("OK").WaitMessage();
        Assert.Contains("下の緑の", g.MessageText);
        g.Answer("OK").WaitMessage();
        Assert.Contains("おしまい", g.MessageText);
        g.Answer("OK").WaitHomeMain();
        AssertButtons(g, work: true, meal: true, gift: true, minique: true);
        Assert.Equal(CharType.Kuroe, g.Global.CharaType);
        Assert.True(g.Files.Exists(g.Save.GetLocalPath(false, 0)));
    }

    /// <summary>
    /// Goes by row index instead of by label, so the caller decides which row is bought. The list
    /// must already be open, which is why callers wait for IsMain first.
    /// </summary>
    static void BuyRow(GameHarness g, int index)
    {
        var row = g.List.Rows[index].GetComponent<PopupListRow>()!;
        g.Click(row.Decision!.Owner);
    }

    /// <summary>
    /// Compares all four buttons as one array, so a failure shows the whole pattern. Both arrays
    /// must keep the order work, meal, gift, minique.
    /// </summary>
    static void AssertButtons(GameHarness g, bool work, bool meal, bool gift, bool minique)
    {
        var h = g.Home;
        Assert.Equal(new[] { work, meal, gift, minique },
            new[] { h.View.Buttons.Work.Interactable, h.View.Buttons.Meal.Interactable, h.View.Buttons.Gift.Interactable, h.View.Buttons.Minique.Interactable });
    }

    [Fact]
    public void Declining_the_tutorial_frees_the_buttons_and_it_is_not_offered_again_in_the_slot()
    {
        // The store outlives the first harness and is the only thing handed to the second, so
        // whatever the second start knows comes from saved files.
        var files = new MemoryFileStore();
        using (var g = new GameHarness(files: files))
        {
            g.NewGameAtHome(CharType.Chacha, endTutorial: false).WaitMessage();
            Assert.Contains("チュートリアル", g.MessageText);
            g.Press("いいえ").WaitHomeMain();
            AssertButtons(g, work: true, meal: true, gift: true, minique: true);
        }
        // The next start opens the home screen straight away, without the offer.
        using var again = new GameHarness(files: files);
        // The three seconds give an unwanted offer time to appear before its absence is checked.
        again.WaitScene("HomeScene").Advance(3f);
        Assert.Equal(HomeScene.State.Main, again.Home.CurrentState);
        Assert.Equal(CharType.Chacha, again.Home.Character!.Type);
        Assert.False(again.Message.IsPop());
    }
}
