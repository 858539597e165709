/*
 * Tests the title, the kitten choice and the story's exits, partly by labelled buttons and partly
 * by calling a screen's button methods directly. ToChoice jumps from the title to the choice with
 * a given set of released kittens, which the list and arrow tests build on. The Continue test
 * needs two harnesses over one file store: the first saves a slot, the second loads it.
 */
using Hoshizora.Game.Scenes;
using Hoshizora.Game.State;
using Hoshizora.Platform.Services;

namespace Hoshizora.Tests.Scenes;

public sealed class TitleAndChoiceTests
{
    /// <summary>
    /// The release flags are set before the scene is loaded, so they are in place when the choice
    /// makes up its list.
    /// </summary>
    static CharaSelectScene ToChoice(GameHarness g, bool kurimu = false, bool kureiru = false, bool aoi = false)
    {
        g.ToTitle();
        g.Global.ReleaseKurimu = kurimu;
        g.Global.ReleaseKureiru = kureiru;
        g.Global.ReleaseAoi = aoi;
        MySceneManager.InstanceOrNull!.LoadScene(MySceneManager.Scene.CharaSelect, 0.5f);
        g.WaitScene("CharaSelectScene").Advance(0.4f);
        return g.Runtime.FindComponent<CharaSelectScene>()!;
    }

    /// <summary>
    /// The offered list has no gaps: with only Aoi released she comes fourth, right after the first
    /// three, and with all released she comes sixth.
    /// </summary>
    public static TheoryData<bool, bool, bool, CharType[]> Releases => new()
    {
        { false, false, false, new[] { CharType.Shiroro, CharType.Kuroe, CharType.Chacha } },
        { false, false, true, new[] { CharType.Shiroro, CharType.Kuroe, CharType.Chacha, CharType.Aoi } },
        { true, true, true, new[] { CharType.Shiroro, CharType.Kuroe, CharType.Chacha, CharType.Kurimu, CharType.Kureiru, CharType.Aoi } },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void The_choice_offers_the_first_three_and_every_released_kitten(bool kurimu, bool kureiru, bool aoi, CharType[] list)
    {
        using var g = new GameHarness();
        var choice = ToChoice(g, kurimu, kureiru, aoi);
        Assert.Equal(list, choice.UnlockedCharas);
    }

    [Fact]
    public void The_arrows_wrap_turn_the_card_out_and_in_and_ignore_a_second_press_within_0_3_seconds()
    {
        using var g = new GameHarness();
        var choice = ToChoice(g);
        var cardImage = choice.View!.Card;
        choice.ButtonPushArrowL();
        // Left from the first kitten wraps to the last unlocked one: with three on offer, index 0
        // goes to 2.
        Assert.Equal(CharType.Chacha, choice.CurrentChara);
        // The old card stays until it has turned away.
        Assert.Equal(choice.View!.Cards[(int)CharType.Shiroro], cardImage.Picture);
        Assert.Equal("CardAnimation_RotOut", choice.View!.CardAnimation.CurrentStateName);
        choice.ButtonPushArrowL();
        // No time has passed since the first press, so the second is dropped; had it counted, the
        // choice would now be Kuroe.
        Assert.Equal(CharType.Chacha, choice.CurrentChara);
        g.Until(() => choice.View!.CardAnimation.CurrentStateName == "CardAnimation_RotIn", 1);
        Assert.Equal(choice.View!.Cards[(int)CharType.Chacha], cardImage.Picture);
        Assert.Contains("誕生日 4月8日", choice.View!.Flavor.Text);
        // Waiting 0.4 seconds clears the 0.3-second limit, so this press counts and wraps from the
        // last kitten back to the first.
        g.Advance(0.4f);
        choice.ButtonPushArrowR();
        Assert.Equal(CharType.Shiroro, choice.CurrentChara);
    }

    [Fact]
    public void Continue_is_locked_without_a_slot_and_loads_the_chosen_slot_into_the_home_screen()
    {
        var files = new MemoryFileStore();
        using (var first = new GameHarness(files: files))
        {
            first.ToTitle();
            Assert.False(first.Runtime.FindComponent<TitleScene>()!.View!.Continue.Interactable);
            // The slot and its values must be set before ExecSave, and Wait lets the save finish
            // before the harness is disposed and the files are read again.
            first.Save.SetNewGame();
            first.Global.CharaType = CharType.Chacha;
            first.Global.EndTutorial = true;
            first.Global.StartTitle = true;
            first.Save.ExecSave().Wait();
        }
        using var g = new GameHarness(files: files);
        g.ToTitle();
        var title = g.Runtime.FindComponent<TitleScene>()!;
        Assert.True(title.View!.Continue.Interactable);
        g.Press("つづきから").Until(() => g.List.IsMain(), 3);
        Assert.Equal(TitleScene.State.LoadGamePopWait, title.CurrentState);
        g.Press("つづける").WaitScene("HomeScene");
        Assert.Equal(CharType.Chacha, g.Global.CharaType);
        Assert.Equal(CharType.Chacha, g.Home.Character!.Type);
        Assert.False(g.Global.StartTitle);
    }

    [Fact]
    public void Skip_leads_from_any_story_scene_straight_to_the_choice_but_not_in_the_first_two_seconds()
    {
        using var g = new GameHarness();
        g.ToTitle();
        MySceneManager.InstanceOrNull!.LoadScene(MySceneManager.Scene.Story_2, 0.5f);
        g.Until(() => g.Scene == "StoryScene_2", 3);
        var story = g.Runtime.FindComponent<StoryScene>()!;
        story.ButtonPushSkipScene();
        // This carries the scene past its lock and also leaves an accepted early press time to
        // take effect, so still being in Story_2 shows that the press was ignored and not merely
        // delayed.
        g.Advance(2.1f);
        Assert.False(story.IsEnded);
        Assert.Equal("StoryScene_2", g.Scene);
        story.ButtonPushSkipScene();
        g.WaitScene("CharaSelectScene");
    }

    /// <summary>
    /// Scene 3 is the last of the story and leads to the choice. Number 7 lies outside the scenes 0
    /// to 3 and is treated like 0.
    /// </summary>
    [Theory]
    [InlineData(0, MySceneManager.Scene.Story_1)]
    [InlineData(3, MySceneManager.Scene.CharaSelect)]
    [InlineData(7, MySceneManager.Scene.Story_1)]
    public void Next_leads_to_the_following_scene(int storyNo, MySceneManager.Scene next) =>
        Assert.Equal(next, StoryScene.NextScene(storyNo));
}
