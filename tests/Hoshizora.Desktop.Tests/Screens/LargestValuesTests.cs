/*
 * Takes one running game through its screens with a ScreenTour while its figures stand at their
 * tops, and checks the layout at each stop. Grow sets the figures through the game's own managers,
 * which ScreenTour.Get reaches, so the main test, Home and Battle all work on the same game.
 * Popups follow one path: open, wait until open, check, close, and wait before going on, so that
 * one doesn't stand over the next. What the checks find gathers in tour.Faults and is asserted at
 * the very end, so a single run reports it all.
 */
using FontStashSharp;
using Hoshizora.Desktop.Fonts;
using Hoshizora.Desktop.Rendering;
using Hoshizora.Desktop.Tests.Fonts;
using Hoshizora.Game.Content.Layout;
using Hoshizora.Game.Minique;
using Hoshizora.Game.Save;
using Hoshizora.Game.Scenes;
using Hoshizora.Game.Services;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Scene = Hoshizora.Game.State.MySceneManager.Scene;

namespace Hoshizora.Desktop.Tests.Screens;

/// <summary>Every screen and popup at the largest values a player can reach, laid out with the window's own font.</summary>
public sealed class LargestValuesTests
{
    /// <summary>
    /// Thirteen digits, still below 2^53, so the double holds it exactly.
    /// </summary>
    public const double t_money = 9_999_999_999_999;
    public const long t_damage = 99_999_999;
    static readonly string t_shots = ProgramRun.TempDir();

    /// <summary>
    /// Gives null when there is no Japanese font, and the caller decides whether that skips or
    /// fails. The Latin font is added second, so it serves only characters the Japanese one lacks.
    /// </summary>
    static ScreenTour? Tour()
    {
        var japanese = TestFonts.Japanese;
        if (japanese == null) return null;
        var fonts = new FontSystem();
        fonts.AddFont(japanese.Data);
        if (FontLocator.ForThisMachine().FindLatin() is { } latin) fonts.AddFont(latin.Data);
        return new ScreenTour(new FontTextMeasurer(fonts), japanese.Data, t_shots);
    }

    /// <summary>A game grown as far as it goes: every kitten free, every quest cleared slowly, money, affection and works at their tops.</summary>
    static void Grow()
    {
        // A new game is set first and the figures are put on top of it; the other way round,
        // starting the game could wipe them.
        var global = ScreenTour.Get<GlobalDataManager>();
        ScreenTour.Get<SaveDataManager>().SetNewGame();
        global.EndTutorial = true;
        global.ReleaseKurimu = global.ReleaseKureiru = global.ReleaseAoi = true;
        for (int i = 0; i < MiniqueCatalogue.GetMiniqueNum(); i++) global.SetMiniqueClearTurn(i, 150, false);
        // The last argument picks the EX quests, which are counted apart from the ordinary ones.
        for (int i = 0; i < MiniqueCatalogue.GetEXMiniqueNum(); i++) global.SetMiniqueClearTurn(i, 150, true);
        ScreenTour.Get<MoneyManager>().Money = t_money;
        var dear = ScreenTour.Get<DearManager>();
        dear.DearLV = 6;
        dear.DearPoint = int.MaxValue;
        var meal = ScreenTour.Get<MealManager>();
        meal.MaxHunger = 99_999_999;
        // Comes after MaxHunger is raised, so that it works from the new top.
        meal.SetMaxHunger();
        for (var w = WorkManager.WorkType.WorkingPoor; w < WorkManager.WorkType.Max; w++) ScreenTour.Get<WorkManager>().SetWorkLv(w, 99_999);
    }

    /// <summary>Every message the game opens, each with the largest figure it can carry.</summary>
    static readonly string[] t_messages =
    {
        HomeScene.LvUpText("MAX", int.MaxValue),
        HomeScene.ReleaseText("クレイル"),
        HomeScene.AwayBonusText(long.MaxValue / 1000),
        HomeScene.PresentText(int.MaxValue),
        HomeScene.t_titleQuestion, HomeScene.t_gameOverText, HomeScene.t_followQuestion, HomeScene.t_slotSwitchHint, HomeScene.t_loadFailedText,
        MiniqueBattleEnd.t_winText1 + "1,800,000" + MiniqueBattleEnd.t_winText2, MiniqueBattleEnd.t_firstClearText, MiniqueBattleEnd.t_newRecordText, MiniqueBattleEnd.t_loseText,
    };

    [SkippableFact]
    public void Every_screen_keeps_its_text_on_its_lines_and_inside_its_box_and_every_gauge_shows_its_value()
    {
        using var tour = Tour();
        // Without a font the test is skipped, but where the CI variable is set the skip is passed
        // over and the next line fails instead.
        Skip.If(tour == null && Environment.GetEnvironmentVariable("CI") == null, TestFonts.InstallAdvice);
        Assert.NotNull(tour);
        tour!.Until(() => tour.Runtime.CurrentSceneName == "TitleScene", 30, "the title");
        Grow();
        // Saving before going to the title lets the title and the save list work from the grown
        // game.
        ScreenTour.Get<SaveDataManager>().ExecSave();
        tour.Go(Scene.Title).Advance(1).Check("title");
        var slots = ScreenTour.Get<ScrollPopup>();
        slots.Pop(ScrollPopup.PopType.SaveSelect);
        tour.Until(slots.IsMain, 5, "the save list").Advance(0.2f).Check("list_SaveSelect");
        slots.ForceClose();
        tour.Until(() => !slots.IsPop(), 5, "the save list to close");

        // Each story is looked at twice, 0.5 after entering and again 2 later.
        for (var scene = Scene.Story_0; scene <= Scene.Story_3; scene++)
            tour.Go(scene).Advance(0.5f).Check(scene + "_locked").Advance(2).Check(scene.ToString());
        tour.Go(Scene.CharaSelect).Advance(1).Check("CharaSelect_0");
        // Starts at 1 because kitten 0 was checked on entering; one click on the arrow moves on by
        // one, up to the last before MAX.
        for (int i = 1; i < (int)CharType.MAX; i++) tour.Click(tour.Runtime.Canvas.FindDeep("ArrowR")!).Advance(1.2f).Check("CharaSelect_" + i);

        Home(tour);
        Battle(tour);

        foreach (var scene in new[] { Scene.Minique_Story_0, Scene.Minique_Story_1, Scene.Minique_Story_2, Scene.Minique_Story_3,
            Scene.EX_Minique_Story_0, Scene.EX_Minique_Story_1, Scene.EX_Minique_Story_2 })
            tour.Go(scene).Advance(1.5f).Check(scene.ToString());
        tour.Go(Scene.Minique_Ending);
        // Six looks, 8 apart, follow the ending as it plays, the last one 48 after entering.
        for (int i = 0; i < 6; i++) tour.Advance(8).Check("Minique_Ending_" + i);

        // The faults are joined into the message, so a failure names them all and not just the
        // first.
        Assert.True(tour.Faults.Count == 0, string.Join("\n", tour.Faults));
    }

    static void Home(ScreenTour tour)
    {
        tour.Go(Scene.Home).Until(() => ScreenTour.Get<HomeScene>().CurrentState == HomeScene.State.Main, 10, "the home screen").Advance(1);
        // Grown a second time once the home screen has settled, so that whatever entering it did
        // to the figures doesn't lower what is checked.
        Grow();
        var home = ScreenTour.Get<HomeScene>();
        // The largest changes they show: the dearest gift and the fullest meal.
        home.PlayDearPointNumEffect(1000);
        home.PlayHungerPointNumEffect(300);
        tour.Advance(0.5f).Check("home");
        foreach (var type in new[] { ScrollPopup.PopType.Work, ScrollPopup.PopType.Meal, ScrollPopup.PopType.Gift, ScrollPopup.PopType.Minique })
        {
            var list = ScreenTour.Get<ScrollPopup>();
            list.Pop(type);
            tour.Until(list.IsMain, 5, "the list").Advance(0.2f).Check("list_" + type);
            // The last rows too.
            list.View.Content.AnchoredPosition = new System.Numerics.Vector2(0, 100_000);
            // The offset is far past the rows of a list; the 0.2 gives the view time to come to
            // rest before the check.
            tour.Advance(0.2f).Check("list_" + type + "_end");
            list.ForceClose();
            tour.Until(() => !list.IsPop(), 5, "the list to close");
        }
        var options = ScreenTour.Get<OptionsPopup>();
        options.Pop();
        tour.Until(() => options.CurrentMode == OptionsPopup.PopMode.Main, 5, "the options").Check("options");
        options.ForceClose();
        tour.Until(() => !options.IsPop(), 5, "the options to close");
        // Each entry is wrapped in a function, so its popup is looked up when its turn comes and
        // not while the array is built.
        foreach (var fixedPopup in new Func<(string, Action, Func<bool>, Action)>[]
        {
            () => ("review", ScreenTour.Get<ReviewPopup>().Pop, () => ScreenTour.Get<ReviewPopup>().CurrentMode == ReviewPopup.PopMode.Main, ScreenTour.Get<ReviewPopup>().ForceClose),
            () => ("campaign", ScreenTour.Get<CampaignPopup>().Pop, () => ScreenTour.Get<CampaignPopup>().CurrentMode == CampaignPopup.PopMode.Main, ScreenTour.Get<CampaignPopup>().ForceClose),
        })
        {
            var (name, pop, open, close) = fixedPopup();
            pop();
            tour.Until(open, 5, name).Check(name);
            close();
            // The entries carry no test for being closed, so a fixed time is let pass instead of
            // waiting on IsPop.
            tour.Advance(1);
        }
        var message = ScreenTour.Get<MessagePopup>();
        for (int i = 0; i < t_messages.Length; i++)
        {
            // The buttons alternate by index, so both kinds are laid out: message_2, the away
            // income, gets OK and message_3, the present, gets Yes and No.
            message.Pop(t_messages[i], i % 2 == 0 ? PopButtonType.OK : PopButtonType.YesNo, 0);
            tour.Until(() => message.CurrentMode == MessagePopup.PopMode.Main, 5, "the message").Check("message_" + i);
            message.ForceClose();
            tour.Until(() => !message.IsPop(), 5, "the message to close");
        }
        ScreenTour.Get<PostManager>().PostTwieet(PostManager.PostType.Normal);
        // This panel is waited for by real time, not by the tour's own clock.
        tour.WallClockUntil(() => tour.Runtime.Find("SharePanel") != null, "the share panel").Advance(0.5f).Check("share");
        tour.Press("とじる").Advance(0.5f);
        var promotion = AdPromotionLayout.Show(tour.Runtime, _ => { });
        tour.Advance(1).Check("promotion");
        // The promotion is taken down by destroying its owner, and the short advance lets that
        // take effect.
        promotion.Owner.Destroy();
        tour.Advance(0.2f);
    }

    static void Battle(ScreenTour tour)
    {
        ScreenTour.Get<GlobalDataManager>().SpeedMinique = true;
        // The quest has to be chosen before the scene is entered, since the battle is set up from
        // that choice.
        MiniqueRun.Of(tour.Runtime).Choose(14, false);
        tour.Go(Scene.Minique);
        var battle = ScreenTour.Get<MiniqueScene>();
        tour.Until(() => battle.IsCommandState() && battle.Step == 1, 20, "the first command").Check("battle");
        var magic = ScreenTour.Get<ScrollPopup>();
        tour.Press("まほう").Until(magic.IsMain, 5, "the magic list").Check("list_magic");
        magic.View.Content.AnchoredPosition = new System.Numerics.Vector2(0, 100_000);
        tour.Advance(0.2f).Check("list_magic_end");
        magic.ForceClose();
        tour.Until(() => !magic.IsPop(), 5, "the magic list to close");

        // Guarding turn after turn, the count reaches its two-digit top.
        while (battle.TurnCount < 99)
        {
            // The label is made before the wait, so at a count of 98 it names turn 99, the one
            // being waited for.
            tour.Until(() => battle.IsCommandState() && battle.Step == 1, 60, "turn " + (battle.TurnCount + 1));
            // The count can move on during the wait, so it is looked at again. Entered at 98, the
            // loop may come out of the wait at 99; guarding then would carry the battle past the
            // turn to be checked.
            if (battle.TurnCount < 99) tour.Press("ぼうぎょ");
        }
        tour.Advance(0.1f).Check("battle_turn99");

        var player = battle.GetPlayer()!;
        player.SetDamageNumber(t_damage, System.Numerics.Vector3.Zero, true);
        player.SetAddHPNumber(t_damage, System.Numerics.Vector3.Zero);
        // The enemies show their numbers together with the player's, so one check sees the screen
        // at its fullest.
        foreach (var enemy in ScreenTour.Get<MiniqueEnemyManager>().Enemys) enemy.SetDamageNumber(t_damage, System.Numerics.Vector3.Zero, true);
        tour.Advance(0.5f).Check("battle_numbers");
        // The MP numbers come after the check of the damage and HP ones, and get a check of their
        // own.
        player.SetUseMPNumber(t_damage, System.Numerics.Vector3.Zero);
        player.SetAddMPNumber(30, System.Numerics.Vector3.Zero, true);
        tour.Advance(0.5f).Check("battle_mp_numbers");
    }
}
