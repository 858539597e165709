/*
 * Walks through the game by keys and compares the whole Tab order at each stop, from the title to
 * a battle, and from the credits back to the title. Every step depends on the screen the one
 * before it reached, so the waits between them are part of the path. Choose waits for its target,
 * tabs to it and presses Enter, which means that moving on also proves the control can be reached.
 */
using Hoshizora.Game.Minique;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Input;

namespace Hoshizora.Tests.Scenes;

/// <summary>Where Tab goes on each screen: only what the topmost layer lets a click press, in reading order.</summary>
public sealed class FocusOrderTests
{
    /// <summary>
    /// Compares names, order and count at once, so an extra control fails as well as a missing one.
    /// With no names given it demands an empty order.
    /// </summary>
    static void Order(GameHarness g, params string[] expected) => Assert.Equal(expected, g.FocusOrder());

    [Fact]
    public void Each_screen_offers_its_own_buttons_in_reading_order_and_a_popup_only_its_own()
    {
        using var g = new GameHarness(seed: 2);
        g.ToTitle();
        Order(g, "はじめから");                                   // つづきから is disabled without a save

        g.Choose("はじめから").WaitMessage();
        Order(g, "はい", "いいえ");
        g.Key(Key.Enter).WaitScene("StoryScene_0").Advance(2f);
        Order(g, "スキップ", "つぎへ");
        g.Choose("スキップ").WaitScene("CharaSelectScene");
        Order(g, "CharaSelectScene/ArrowL", "CharaSelectScene/ArrowR", "この子にする");

        // Confirms the kitten with Enter, declines the message that meets a new game at home, and
        // only then waits for the home screen to accept input.
        g.Choose("この子にする").WaitMessage().Key(Key.Enter).WaitScene("HomeScene").WaitMessage().Choose("いいえ").WaitHomeMain();
        Order(g, "UI/Title", "UI/Option", "UI/Share", "Bonus/Box", "UI/OtherApp", "Kitten/HeadTouch", "UI/ArrowPrev", "UI/ArrowNext",
            "Kitten/BodyTouch", "お仕事", "ごはん", "プレゼント", "ミニクエ");

        // The popup's component is in the scene before it is opened, so it can be fetched first
        // and its mode awaited.
        var options = g.Runtime.FindComponent<OptionsPopup>()!;
        g.Choose("UI/Option").Until(() => options.CurrentMode == OptionsPopup.PopMode.Main);
        Order(g, "SE/Minus", "SE/Plus", "BGM/Minus", "BGM/Plus", "Panel/Speed", "セーブする", "その他の設定", "閉じる");
        g.Key(Key.Escape).Until(() => !options.IsPop());

        g.Key(Key.D1).Until(() => g.List.IsMain());
        Order(g, "はじめる￥0", "閉じる");
        g.Key(Key.Escape).Until(() => !g.List.IsPop());

        // Enough to pay the 10 that the entry opened next asks for.
        g.Money.Money = 100;
        g.Key(Key.D4).Until(() => g.List.IsMain());
        Order(g, "あそぶ￥10", "閉じる");
        g.Choose("あそぶ").WaitScene("MiniqueStoryScene_0").Advance(3);
        Order(g, "MiniqueStoryScene_0/PageTap", "スキップ");
        g.Choose("スキップ").WaitScene("MiniqueScene");
        var battle = g.Runtime.FindComponent<MiniqueScene>()!;
        // The battle reaches the player's turn in its own time, so the test waits for the attack
        // button to become reachable instead of for a fixed delay.
        g.Until(() => g.FocusOrder().Contains("こうげき"), 20);
        Order(g, "Motion/Body", "こうげき", "まほう", "ぼうぎょ");
        Assert.Equal(MiniqueScene.State.Command, battle.CurrentState);
        g.Key(Key.D2).Advance(1f);
        Order(g, "発動10 MP", "発動12 MP", "発動20 MP", Hoshizora.Game.Content.Layout.ScrollPopupLayout.t_closeLabel);
    }

    [Fact]
    public void The_credits_offer_home_once_they_have_risen_and_the_title_its_saves()
    {
        using var g = new GameHarness();
        g.NewGameAtHome().WaitHomeMain();
        MySceneManager.Instance!.LoadScene(MySceneManager.Scene.Minique_Ending, 0.5f);
        g.WaitScene("Minique_Ending");
        // Nothing can be focused while the credits still rise, so the wait below really sees the
        // button appear.
        Order(g);
        g.Until(() => g.FocusOrder().Count > 0, 60);
        Order(g, "ホームへ");
        g.Choose("ホームへ").WaitScene("HomeScene").WaitHomeMain();

        g.Choose("UI/Title").WaitMessage().Choose("はい").ToTitle();
        // With a save in the slot the second button is enabled and joins the order, unlike on a
        // first start.
        Order(g, "はじめから", "つづきから");
        g.Choose("つづきから").Until(() => g.List.IsMain());
        Order(g, "つづける", "閉じる");
    }
}
