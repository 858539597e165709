/*
 * Checks where the Minique stories lead: the next scene after a win or a purchase, and how the
 * story, story book and credits controllers let the player leave. The scene choices are plain
 * calls on a FakeProgress whose flags mark stories as seen. The controllers run in a StoryRun,
 * bound as they are added and then moved on by Advance, so each press falls at a known time.
 */
using Hoshizora.Game.Minique;
using Scene = Hoshizora.Game.State.MySceneManager.Scene;

namespace Hoshizora.Tests.Minique;

public sealed class MiniqueStoryOrderTests
{
    [Theory]
    [InlineData(8, false, -1, Scene.Minique_Story_1)]
    [InlineData(8, false, 1, Scene.Home)]
    [InlineData(15, false, -1, Scene.Minique_Story_2)]
    [InlineData(16, false, -1, Scene.Minique_Story_3)]
    [InlineData(16, false, 3, Scene.Home)]
    [InlineData(7, false, -1, Scene.Home)]
    [InlineData(2, true, -1, Scene.EX_Minique_Story_1)]
    [InlineData(4, true, -1, Scene.EX_Minique_Story_2)]
    [InlineData(4, true, 2, Scene.Home)]
    [InlineData(8, true, -1, Scene.Home)]
    public void A_win_leads_to_its_story_once(int quest, bool isEX, int seenStory, Scene next)
    {
        var progress = new FakeProgress();
        // -1 leaves the flags untouched; otherwise isEX picks which of the two flag sets marks the
        // story as seen.
        if (seenStory >= 0) { if (isEX) progress.EXStoryFlags[seenStory] = true; else progress.StoryFlags[seenStory] = true; }
        Assert.Equal(next, MiniqueNextScene.GetNextScene(progress, quest, isEX));
        // Without progress a win goes Home, even where an unseen story would be due.
        Assert.Equal(Scene.Home, MiniqueNextScene.GetNextScene(null, quest, isEX));
    }

    /// <summary>
    /// The normal first story comes before everything, even for an extra quest; the extra's own
    /// first story follows only once that one is seen.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, Scene.Minique_Story_0)]
    [InlineData(true, false, false, Scene.Minique_Story_0)]
    [InlineData(false, true, false, Scene.Minique)]
    [InlineData(true, true, false, Scene.EX_Minique_Story_0)]
    [InlineData(true, true, true, Scene.Minique)]
    public void Buying_a_quest_leads_through_the_first_stories(bool isEX, bool story0Seen, bool exStory0Seen, Scene next)
    {
        var progress = new FakeProgress();
        progress.StoryFlags[0] = story0Seen;
        progress.EXStoryFlags[0] = exStory0Seen;
        Assert.Equal(next, MiniqueNextScene.GetStartScene(progress, isEX));
    }

    [Theory]
    [InlineData(0, true, false, Scene.Minique, "BGM Story 0")]
    [InlineData(1, false, false, Scene.Home, "BGM Story 0")]
    [InlineData(3, false, true, Scene.Minique_Ending, "BGM Minique_Win 0")]
    public void A_story_counts_as_seen_at_once_and_lets_the_player_leave_after_two_seconds(int id, bool first, bool last, Scene next, string music)
    {
        using var run = new StoryRun();
        var story = run.Add<MiniqueStoryScene>(s => s.Bind(new(id, first, last)));
        // Checked before any Advance: the flag and the save come with the binding, not with the
        // end of the story.
        Assert.True(run.Progress.StoryFlags[id]);
        Assert.Equal(1, run.Game.Saves);
        Assert.Equal(new[] { music }, run.Game.Sounds);

        run.Advance(1.9f);
        story.ButtonPushSkipScene(); // too early: lost
        // Now at about 2.4 s, past the wait, and still not ended: the early press was not kept for
        // later.
        run.Advance(0.5f);
        Assert.False(story.IsEnd);
        story.ButtonPushSkipScene();
        run.Advance(1.5f);
        Assert.True(story.IsEnd);
        Assert.Equal(next, run.Scenes.m_eCurrentSceneNo);
    }

    [Theory]
    [InlineData(0, true, false, Scene.Minique, "BGM Story 0")]
    [InlineData(2, false, true, Scene.Home, "BGM Minique_Win 0")]
    public void An_extra_story_sets_its_own_flag_and_leads_on(int id, bool toBattle, bool winBgm, Scene next, string music)
    {
        using var run = new StoryRun();
        var story = run.Add<EX_MiniqueStoryScene>(s => s.Bind(new(id, toBattle, winBgm)));
        Assert.True(run.Progress.EXStoryFlags[id]);
        Assert.False(run.Progress.StoryFlags[id]);
        Assert.Equal(new[] { music }, run.Game.Sounds);
        run.Advance(2.1f);
        story.ButtonPushSkipScene();
        run.Advance(1.5f);
        Assert.Equal(next, run.Scenes.m_eCurrentSceneNo);
    }

    [Fact]
    public void The_story_book_turns_its_pages_and_only_the_last_tap_leaves()
    {
        using var run = new StoryRun();
        int left = 0;
        var book = run.Add<MiniqueStoryBook>(b => b.Bind(new(new[] { "いち", "に", "さん" }, Leave: () => left++)));
        Assert.Equal(0, book.Page);
        book.ButtonPushPage();
        book.ButtonPushPage();
        Assert.Equal((2, 0), (book.Page, left));
        // On the last page, index 2, a tap calls Leave and the page stays 2 instead of running
        // past the end.
        book.ButtonPushPage();
        Assert.Equal((2, 1), (book.Page, left));
    }

    [Fact]
    public void The_credits_rise_then_stop_and_the_button_waits_a_second_longer()
    {
        using var run = new StoryRun();
        var credits = run.Rt.CreateObject("Credits");
        var ending = run.Add<MiniqueEnding>(e => e.Bind(new(credits, ScrollLength: 3000, ScrollTime: 30)));
        Assert.Equal(new[] { "BGM Minique_Ending 0" }, run.Game.Sounds);
        run.Advance(15f);
        // 3,000 over 30 s is 100 a second, so 15 s gives -1,500; the margin of 10 allows for a
        // tenth of a second.
        Assert.InRange(credits.AnchoredPosition.Y, -1510, -1490);
        run.Advance(15.5f);
        Assert.Equal(-3000, credits.AnchoredPosition.Y);
        ending.ButtonPushSkipScene(); // at 30.5 s: too early
        // Reaches about 31.5 s, past the 31 s the button waits for; still not ended, so the first
        // press was dropped.
        run.Advance(1f);
        Assert.False(ending.IsEnd);
        ending.ButtonPushSkipScene();
        run.Advance(1.5f);
        Assert.True(ending.IsEnd);
        Assert.Equal(Scene.Home, run.Scenes.m_eCurrentSceneNo);
    }
}
