using Hoshizora.Game.Content.Words;
using Hoshizora.Game.Minique;
using Hoshizora.Game.Scenes;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Input;

namespace Hoshizora.Tests.Scenes;

/// <summary>Whole roads of the game played with key presses alone: no click, no call into a screen.</summary>
public sealed class KeyboardPlayTests
{
    [Fact]
    public void A_new_game_goes_through_the_story_the_choice_and_the_tutorial_to_home_by_keys_alone()
    {
        using var g = new GameHarness(seed: 3);
        g.ToTitle();
        // Nothing shows a ring before the first key; the first press only shows it.
        Assert.Equal("", g.Focused);
        g.Key(Key.Tab);
        Assert.Equal("はじめから", g.Focused);
        g.Key(Key.Enter).WaitMessage();
        Assert.Contains("新規データで", g.MessageText);
        Assert.Equal("はい", g.Focused);
        g.Key(Key.Space).WaitScene("StoryScene_0").Advance(2f);

        for (int scene = 0; scene < 4; scene++)
        {
            g.WaitScene("StoryScene_" + scene).Advance(2f);
            for (int p = 0; p < OpeningStory.Pages(scene).Length; p++) g.Choose("つぎへ");
        }
        g.WaitScene("CharaSelectScene").Advance(0.5f);

        // Right turns the card even while the ring shows; a No keeps the choice open.
        g.Choose("この子にする").WaitMessage().Key(Key.Escape).Until(() => !g.Message.IsPop()).Advance(0.2f);
        g.Key(Key.Right).Advance(0.6f);
        Assert.Contains("クロエ", g.Runtime.FindComponent<CharaSelectScene>()!.View!.Name.Text);
        g.Choose("この子にする").WaitMessage().Choose("はい").WaitScene("HomeScene");
        Assert.Equal(HomeScene.State.Tutorial, g.Home.CurrentState);

        g.WaitMessage().Choose("はい").WaitMessage();
        Assert.Contains("下の青い", g.MessageText);
        // In the tutorial only its own button answers, shortcut or ring: ごはん is still locked.
        g.Advance(6f).Key(Key.Enter).Until(() => !g.Message.IsPop());
        g.Key(Key.D2).Advance(0.5f);
        Assert.False(g.List.IsPop());
        g.Key(Key.D1).Until(() => g.List.IsMain()).Choose("はじめる");
        Assert.Equal(1, g.Work.GetWorkLv(WorkManager.WorkType.WorkingPoor));

        g.WaitMessage().Key(Key.Enter).WaitMessage();
        Assert.Contains("紫の", g.MessageText);
        g.Key(Key.Enter).Until(() => !g.Message.IsPop()).Key(Key.D2).Until(() => g.List.IsMain());
        Assert.StartsWith("買う", g.Focused);
        g.Key(Key.Enter);
        g.WaitMessage();
        Assert.Equal(g.Meal.MaxHunger, g.Meal.Hunger);

        g.Key(Key.Enter).WaitMessage().Key(Key.Enter).Until(() => !g.Message.IsPop());
        g.Key(Key.D3).Until(() => g.List.IsMain());
        Assert.StartsWith("買う", g.Focused);
        g.Key(Key.Enter).WaitMessage();
        Assert.Equal(10, g.Dear.DearPoint);
        // The last messages: each answered with Enter as it opens.
        for (int i = 0; i < 600 && g.Home.CurrentState == HomeScene.State.Tutorial; i++)
            if (g.Message.CurrentMode == MessagePopup.PopMode.Main) g.Key(Key.Enter); else g.Advance(0.1f);
        g.WaitHomeMain();
        Assert.Equal(CharType.Kuroe, g.Global.CharaType);
        Assert.Equal(1, g.Save.GetSaveCount());
    }

    [Fact]
    public void The_first_quest_is_bought_won_and_its_share_offer_answered_by_keys_alone()
    {
        using var g = new GameHarness(seed: 5);
        g.NewGameAtHome().WaitHomeMain();
        g.Money.Money = 100;

        g.Key(Key.D4).Until(() => g.List.IsMain()).Choose("あそぶ").WaitScene("MiniqueStoryScene_0");
        Assert.Equal(90, g.Money.Money);
        // The story's pages turn with Enter on the ring (the page itself is its button).
        for (int i = 0; i < 60 && g.Scene != "MiniqueScene"; i++) g.Advance(0.5f).Key(Key.Enter);
        g.WaitScene("MiniqueScene");

        var battle = g.Runtime.FindComponent<MiniqueScene>()!;
        var player = battle.GetPlayer()!;
        bool choseTarget = false;
        while (battle.CurrentState is not (MiniqueScene.State.MiniqueWinEnd or MiniqueScene.State.MiniqueLoseEnd))
        {
            g.Until(() => g.FocusOrder().Contains("こうげき") || battle.CurrentState is MiniqueScene.State.MiniqueWinEnd or MiniqueScene.State.MiniqueLoseEnd, 60, "the kitten's turn");
            if (battle.CurrentState != MiniqueScene.State.Command) break;
            if (!choseTarget)
            {
                // The target is chosen on the ring, like a tap on the enemy.
                g.TabTo("Motion/Body").Key(Key.Enter);
                Assert.NotNull(player.AttackTarget);
                Assert.True(g.Runtime.Input.Focus.Current!.Owner.IsDescendantOf(player.AttackTarget!.Owner));
                choseTarget = true;
            }
            g.Key(Key.D1);
        }
        Assert.Equal(MiniqueScene.State.MiniqueWinEnd, battle.CurrentState);

        // The reward's OK, then the first clear's share offer: Escape says No.
        g.Until(() => g.FocusOrder().SequenceEqual(["OK"]), 10, "the reward message");
        g.Advance(0.5f).Key(Key.Enter);
        g.Until(() => g.FocusOrder().SequenceEqual(["はい", "いいえ"]), 10, "the share offer").Advance(0.5f).Key(Key.Escape);
        g.WaitScene("HomeScene");
        Assert.Equal(140, g.Money.Money);
        Assert.True(g.Global.GetMiniqueClearTurn(0, false) > 0);
    }

    [Fact]
    public void The_volume_changes_and_a_saved_message_is_answered_with_keys()
    {
        using var g = new GameHarness();
        g.NewGameAtHome().WaitHomeMain();
        int before = g.Global.SeVolume;
        var options = g.Runtime.FindComponent<OptionsPopup>()!;
        g.Choose("UI/Option").Until(() => options.CurrentMode == OptionsPopup.PopMode.Main);
        g.TabTo("SE/Minus").Key(Key.Enter).Key(Key.Space);
        Assert.Equal(before - 2, g.Global.SeVolume);
        // A spatial step right from minus lands on plus of the same row.
        g.Key(Key.Right);
        Assert.Equal("SE/Plus", g.Focused);
        g.Key(Key.Enter);
        Assert.Equal(before - 1, g.Global.SeVolume);
        g.Key(Key.Escape).Until(() => !options.IsPop());
        Assert.Equal(HomeScene.State.Main, g.Home.CurrentState);
    }

    [Fact]
    public void The_divine_hand_is_chosen_from_the_far_end_of_the_magic_list_and_its_taps_are_Enter_presses()
    {
        using var g = new GameHarness(seed: 7);
        g.NewGameAtHome().WaitHomeMain();
        g.Money.Money = 100;
        g.Meal.MaxHunger = 60000;       // MP enough for every magic, 神の手 the last of them
        g.Meal.Hunger = 60000;
        g.Key(Key.D4).Until(() => g.List.IsMain()).Choose("あそぶ").WaitScene("MiniqueStoryScene_0").Advance(3f);
        g.Choose("スキップ").WaitScene("MiniqueScene");
        var battle = g.Runtime.FindComponent<MiniqueScene>()!;
        var player = battle.GetPlayer()!;
        g.Until(() => g.FocusOrder().Contains("まほう"), 20);

        g.Key(Key.D2).Until(() => g.FocusOrder().Contains(Hoshizora.Game.Content.Layout.ScrollPopupLayout.t_closeLabel), 5).Advance(0.5f);
        var list = g.Runtime.FindComponent<Hoshizora.Platform.Ui.ScrollList>()!;
        // Down walks the rows, scrolling each into view, to the last one.
        for (int i = 0; i < 40 && !g.Focused.StartsWith("発動50000", StringComparison.Ordinal); i++) g.Key(Key.Down);
        Assert.StartsWith("発動50000", g.Focused);
        Assert.True(list.Offset > 0);
        var row = g.Runtime.Input.Focus.Current!.Owner.CanvasBounds();
        var view = list.Owner.CanvasBounds();
        Assert.InRange(row.Bottom, view.Y, view.Bottom + 1);
        g.Key(Key.Enter);

        // The ring is already back on the enemy when the window opens.
        g.Until(() => player.View.EffectMagic2!.ActiveSelf, 10, "the divine hand's window");
        Assert.Equal("Motion/Body", g.Focused);
        for (int i = 0; i < 3; i++) g.Key(Key.Enter).Advance(0.05f);
        Assert.Equal(3, player.KaminoteComboNum);
    }
}
