/*
 * Drives the campaign popup through simulated pointer, key and text input, then checks its mode,
 * the requests sent and the message shown. Opened builds a game whose scripted server lets the
 * campaign be offered, pops the popup through its hook and ticks until it reaches Main. The
 * campaign check has already put one request in Http.Sent by then, so a log with a single entry
 * means that no registration was sent.
 */
using Hoshizora.Game.Content.Layout;
using Hoshizora.Game.Core;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Input;
using Hoshizora.Platform.Services;
using PopMode = Hoshizora.Game.Ui.CampaignPopup.PopMode;

namespace Hoshizora.Tests.Services;

public sealed class CampaignPopupTests
{
    static ServiceGame Opened()
    {
        // A GET is the check and gets "enable"; any other method is the registration and gets
        // "success".
        var game = new ServiceGame(withChecker: true, server: (method, url, body) =>
            method == "GET" ? new HttpResult(200, "enable", null) : new HttpResult(200, "success", null));
        // The wait lets the check's answer arrive before the popup opens, so its GET is in the log
        // before a test counts requests.
        game.TickUntil(() => game.CampaignButton.ActiveSelf);
        game.Runtime.Need<ICampaignPopupHook>("CampaignPopup")!.Pop();
        game.TickUntil(() => game.Campaign.CurrentMode == PopMode.Main);
        return game;
    }

    /// <summary>
    /// The text goes through the input system and is not set on the field, so the field needs the
    /// focus first and a frame is run before the test goes on.
    /// </summary>
    void Type(ServiceGame game, string text)
    {
        game.Campaign.View.Input.Focus();
        game.Runtime.Input.TypeText(text);
        game.Tick();
    }

    [Fact]
    public void Sending_with_an_empty_field_keeps_the_popup_open_and_silent()
    {
        using var game = Opened();
        game.Press(CampaignPopupLayout.t_send);
        // Thirty frames are half a second of game time, enough for an unwanted close or message to
        // begin showing.
        game.Tick(30);
        Assert.Equal(PopMode.Main, game.Campaign.CurrentMode);
        Assert.Single(game.Http.Sent);
        Assert.Null(game.ShownMessage);
    }

    [Fact]
    public void Sending_registers_the_name_exactly_as_typed_and_closes_the_popup()
    {
        using var game = Opened();
        Type(game, "@ねこ_Neko 1");
        game.Press(CampaignPopupLayout.t_send);
        Assert.Equal(PopMode.CloseWait, game.Campaign.CurrentMode);
        // The name travels percent-encoded as UTF-8: "@" becomes %40, each kana three bytes, the
        // space %20 and not "+", while the underscore stays as it is.
        Assert.Equal("POST " + ServiceGame.PostUrl + " twid=%40%E3%81%AD%E3%81%93_Neko%201", game.Http.Sent[^1]);
        game.TickUntil(() => !game.Campaign.IsPop() && game.ShownMessage != null);
        Assert.Equal("キャンペーンへの登録が完了しました！", game.ShownMessage);
        Assert.True(game.Global.CampaignEnd);
        Assert.False(game.CampaignButton.ActiveSelf);
    }

    [Fact]
    public void Opening_the_authors_page_leaves_the_popup_open()
    {
        using var game = Opened();
        game.Press(CampaignPopupLayout.t_author);
        Assert.Equal(new[] { ServiceGame.AuthorPage }, game.Browser.Opened);
        game.Tick(30);
        Assert.Equal(PopMode.Main, game.Campaign.CurrentMode);
        game.Press(CampaignPopupLayout.t_close);
        Assert.Equal(PopMode.CloseWait, game.Campaign.CurrentMode);
        Assert.Single(game.Http.Sent);
    }

    [Fact]
    public void While_typing_Enter_ends_the_edit_then_sends_and_Escape_closes()
    {
        using var game = Opened();
        Type(game, "hoshi");
        game.Key(Key.Enter);
        Assert.Equal(PopMode.Main, game.Campaign.CurrentMode);
        Assert.False(game.Campaign.View.Input.IsFocused);
        game.Key(Key.Enter);
        Assert.Equal(PopMode.CloseWait, game.Campaign.CurrentMode);
        Assert.EndsWith("twid=hoshi", game.Http.Sent[^1]);

        // Both games can be alive at once because ServiceGame makes its own runtime current before
        // it looks anything up.
        using var other = Opened();
        other.Key(Key.Escape);
        Assert.Equal(PopMode.CloseWait, other.Campaign.CurrentMode);
        Assert.Single(other.Http.Sent);
    }

    [Fact]
    public void The_name_is_typed_mended_and_sent_on_the_focus_ring_alone()
    {
        using var game = Opened();
        var field = game.Campaign.View.Input;
        // The ring starts on the field; Enter opens it for typing.
        game.Key(Key.Tab);
        Assert.Same(field, game.Runtime.Input.Focus.Current);
        game.Key(Key.Enter);
        Assert.True(field.IsFocused);
        game.Runtime.Input.TypeText("neko");
        game.Tick();
        game.Key(Key.Home);
        game.Runtime.Input.TypeText("@");
        game.Tick();
        game.Key(Key.End).Key(Key.Backspace);
        Assert.Equal("@nek", field.Text);
        // Tab leaves the field and goes on to the send button below it.
        game.Key(Key.Tab);
        Assert.False(field.IsFocused);
        Assert.Equal(CampaignPopupLayout.t_send, (game.Runtime.Input.Focus.Current as Hoshizora.Platform.Ui.Button)?.Label?.PlainText);
        game.Key(Key.Space);
        Assert.EndsWith("twid=%40nek", game.Http.Sent[^1]);
    }

    [Fact]
    public void The_field_stops_at_its_length_limit()
    {
        using var game = Opened();
        // Forty letters must be at least the limit, or the field would hold fewer than t_maxLength
        // and the check would fail.
        Type(game, new string('a', 40));
        Assert.Equal(CampaignPopupLayout.t_maxLength, game.Campaign.View.Input.Text.Length);
    }
}
