/*
 * Follows the review popup from its hook through opening, answer and closing, and checks what each
 * answer does to the browser and to the ReviewEnd flag. Opened steps through PopWait and OpenWait
 * and returns in Main, the mode in which the popup accepts an answer. Tests that need another mode
 * build a ServiceGame themselves and call the popup directly.
 */
using Hoshizora.Game.Content.Layout;
using Hoshizora.Game.Core;
using Hoshizora.Game.Save;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Input;
using Hoshizora.Platform.Services;
using PopMode = Hoshizora.Game.Ui.ReviewPopup.PopMode;

namespace Hoshizora.Tests.Services;

public sealed class ReviewPopupTests
{
    static ServiceGame Opened(MemoryFileStore? files = null)
    {
        var game = new ServiceGame(files);
        game.Runtime.Need<IReviewPopupHook>("ReviewPopup")!.Pop();
        // Pop only asks for the popup: the panel stays hidden until the next frame, which shows it
        // and moves the mode to OpenWait.
        Assert.Equal(PopMode.PopWait, game.Review.CurrentMode);
        Assert.False(game.Review.View.Panel.ActiveSelf);
        game.Tick();
        Assert.Equal(PopMode.OpenWait, game.Review.CurrentMode);
        Assert.True(game.Review.View.Panel.ActiveSelf);
        game.TickUntil(() => game.Review.CurrentMode == PopMode.Main);
        return game;
    }

    /// <summary>
    /// Yes opens the game's page and ends the asking, later does neither, and never ends it without
    /// opening the page. ReviewEnd is therefore no proof that the page was opened.
    /// </summary>
    [Theory]
    [InlineData(ReviewPopupLayout.t_yes, true, true)]
    [InlineData(ReviewPopupLayout.t_later, false, false)]
    [InlineData(ReviewPopupLayout.t_never, false, true)]
    public void Each_answer_closes_the_popup_and_only_now_and_never_end_the_asking(string answer, bool opensPage, bool ends)
    {
        using var game = Opened();
        game.Press(answer);
        Assert.Equal(PopMode.CloseWait, game.Review.CurrentMode);
        Assert.Equal(opensPage ? new[] { ServiceGame.GamePage } : Array.Empty<string>(), game.Browser.Opened);
        Assert.Equal(ends, game.Global.ReviewEnd);
        // The flag and the page are settled at the press, but the panel and the touch block go
        // away only when the closing is over.
        game.TickUntil(() => !game.Review.IsPop());
        Assert.False(game.Review.View.Panel.ActiveSelf);
        Assert.False(game.Review.View.RayBlock.ActiveSelf);
    }

    [Fact]
    public void Presses_while_opening_or_closing_change_nothing()
    {
        using var game = new ServiceGame();
        game.Review.Pop();
        game.Tick();
        // The handlers are called directly, because a pointer press might not reach the buttons in
        // these modes; the popup's own check of its mode is what is tested.
        game.Review.ButtonPushReviewSinai();
        game.Review.ButtonPushReviewSuru();
        Assert.Equal(PopMode.OpenWait, game.Review.CurrentMode);
        Assert.False(game.Global.ReviewEnd);
        Assert.Empty(game.Browser.Opened);

        game.TickUntil(() => game.Review.CurrentMode == PopMode.Main);
        // ForceClose moves from Main to CloseWait at once, so the next call arrives during the
        // closing and must not open the page.
        game.Review.ForceClose();
        game.Review.ButtonPushReviewSuru();
        Assert.Equal(PopMode.CloseWait, game.Review.CurrentMode);
        Assert.Empty(game.Browser.Opened);
    }

    /// <summary>
    /// Escape acts like the later button and leaves ReviewEnd false; Enter acts like yes, which
    /// sets it and opens one page.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, false)]
    [InlineData(Key.Enter, true)]
    public void Escape_means_not_now_and_Enter_means_review_now(Key key, bool reviewed)
    {
        using var game = Opened();
        game.Key(key);
        Assert.Equal(PopMode.CloseWait, game.Review.CurrentMode);
        Assert.Equal(reviewed, game.Global.ReviewEnd);
        Assert.Equal(reviewed ? 1 : 0, game.Browser.Opened.Count);
    }

    [Fact]
    public void A_message_opened_over_the_review_lies_above_it_and_takes_the_keys_first()
    {
        using var game = Opened();
        game.Message.Pop("おしらせ", PopButtonType.OK, 0);
        game.TickUntil(() => game.Message.CurrentMode == MessagePopup.PopMode.Main);
        // One key press may close one popup only: the first Escape starts closing the message and
        // leaves the review in Main, and the second, sent once the message has gone, reaches the
        // review.
        game.Key(Key.Escape);
        Assert.Equal(PopMode.Main, game.Review.CurrentMode);
        Assert.NotEqual(MessagePopup.PopMode.Main, game.Message.CurrentMode);
        game.TickUntil(() => !game.Message.IsPop());
        game.Key(Key.Escape);
        Assert.Equal(PopMode.CloseWait, game.Review.CurrentMode);
    }

    [Fact]
    public void Never_asking_again_survives_a_restart_once_the_global_file_is_written()
    {
        var files = new MemoryFileStore();
        // The first game is disposed before the second is built, and they share nothing but the
        // file store.
        using (var game = Opened(files))
        {
            game.Press(ReviewPopupLayout.t_never);
            // The answer changes the flag in memory; the global save has to be run for it to reach
            // the store. Instance belongs to the current runtime, which Press has just set to this
            // game's.
            Assert.True(SaveDataManager.Instance!.ExecGlobalSave(false));
        }
        using var again = new ServiceGame(files);
        // No frame is run before the read, so the saved flag must be loaded while the game is
        // being built.
        Assert.True(again.Global.ReviewEnd);
    }

    [Fact]
    public void The_scene_root_clones_the_campaign_popup_then_the_review_popup_hidden_above_the_others()
    {
        using var game = new ServiceGame();
        var popups = game.Runtime.Find("HomeScene/PopupRoot")!.Children.Select(c => c.Name).ToList();
        // The order is compared as well as the names: campaign before review, as they are handed
        // to AddServicePopups.
        Assert.Equal(new[] { "OptionsPopup", "ScrollPopup", "MessagePopup", "CampaignPopup", "ReviewPopup" }, popups);
        Assert.False(game.Review.IsPop());
        Assert.False(game.Campaign.IsPop());
        Assert.False(game.Review.View.RayBlock.ActiveSelf);
        Assert.False(game.Campaign.View.Panel.ActiveSelf);
    }
}
