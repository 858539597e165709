/*
 * Drives the campaign checker with scripted server replies and watches the button, the blocker,
 * the shown message and the list of sent requests. The check goes out by itself in the first
 * frames, while a registration starts with PostTwitterID; both need ticks before their outcome
 * shows. Several tests let the server answer "enable" although the button must stay hidden, so
 * that the result can only come from the checker's own conditions.
 */
using Hoshizora.Game.Services;
using Hoshizora.Platform.Services;

namespace Hoshizora.Tests.Services;

/// <summary>The campaign's decisions on scripted answers; the real exchange is tested against a loopback server.</summary>
public sealed class CampaignCheckerTests
{
    /// <summary>
    /// The reply is compared as it stands: a trailing line break or a capital letter is enough to
    /// keep the button hidden, and so is a failed request without a body.
    /// </summary>
    [Theory]
    [InlineData(200, "enable", null, true)]
    [InlineData(200, "enable\n", null, false)]
    [InlineData(200, "Enable", null, false)]
    [InlineData(200, "", null, false)]
    [InlineData(0, null, "timed out", false)]
    public void Only_the_exact_reply_enable_shows_the_campaign_button(int status, string? body, string? error, bool shown)
    {
        using var game = new ServiceGame(withChecker: true, server: (_, _, _) => new HttpResult(status, body, error));
        Assert.False(game.CampaignButton.ActiveSelf);
        game.Tick(5);
        Assert.Equal(shown, game.CampaignButton.ActiveSelf);
        // Five frames bring exactly one GET, even after an error, so a failed check is not
        // repeated in that time.
        Assert.Equal(new[] { "GET " + ServiceGame.CheckUrl }, game.Http.Sent);
    }

    [Fact]
    public void Once_registered_no_request_is_ever_sent()
    {
        var files = new MemoryFileStore();
        using (var first = new ServiceGame(files))
        {
            // The flag is written by the global save into the shared store, which is how the
            // second game learns of the registration.
            first.Global.CampaignEnd = true;
            Hoshizora.Game.Save.SaveDataManager.Instance!.ExecGlobalSave(false);
        }
        using var game = new ServiceGame(files, withChecker: true, server: (_, _, _) => new HttpResult(200, "enable", null));
        game.Tick(5);
        game.Checker.PostTwitterID("neko");
        game.Tick(5);
        Assert.Empty(game.Http.Sent);
        Assert.False(game.CampaignButton.ActiveSelf);
        // A registration attempt after the campaign has ended is dropped without a message, unlike
        // the failures tested below.
        Assert.Null(game.ShownMessage);
    }

    /// <summary>
    /// Null, empty and an ftp address all count as not configured. The button then stays hidden
    /// without a request, but a registration still answers the player with the failure text.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("ftp://promo.example/hoshizoratemari/promo/")]
    public void Without_configured_endpoints_nothing_is_sent_and_the_button_stays_hidden(string? configured)
    {
        using var game = new ServiceGame(withChecker: true, withEndpoints: false, server: (_, _, _) => new HttpResult(200, "enable", null),
            configure: s => { s[CampaignChecker.t_checkUrlSetting] = configured; s[CampaignChecker.t_postUrlSetting] = configured; });
        game.Tick(5);
        Assert.False(game.CampaignButton.ActiveSelf);
        game.Checker.PostTwitterID("neko");
        game.TickUntil(() => game.ShownMessage != null);
        Assert.Empty(game.Http.Sent);
        Assert.StartsWith(CampaignChecker.t_failedText, game.ShownMessage);
        Assert.False(game.Global.CampaignEnd);
    }

    [Fact]
    public void Without_network_the_registration_says_so_and_sends_nothing()
    {
        using var game = new ServiceGame(withChecker: true, server: (_, _, _) => new HttpResult(200, "enable", null));
        game.Tick(5);
        // The network goes away only after the check was answered, so the single request found
        // below is that GET and no POST was tried.
        game.Network.IsReachable = false;
        game.Checker.PostTwitterID("neko");
        game.TickUntil(() => game.ShownMessage != null);
        Assert.Equal("ネットワークに繋がっていません。", game.ShownMessage);
        Assert.Single(game.Http.Sent);
        Assert.False(game.Blocker.ActiveSelf);
    }

    [Fact]
    public void Without_a_message_popup_the_outcome_is_still_recorded()
    {
        using var game = new ServiceGame(withChecker: true, server: (m, _, _) => new HttpResult(200, m == "GET" ? "enable" : "success", null));
        // The popup is destroyed before the first frame, so the checker has to finish the
        // registration with nothing to show it on.
        game.Message.Owner.Destroy();
        game.Tick(3);
        game.Checker.PostTwitterID("neko");
        game.Tick(3);
        Assert.True(game.Global.CampaignEnd);
        Assert.False(game.CampaignButton.ActiveSelf);
    }

    [Fact]
    public void While_the_server_is_asked_the_blocker_lies_over_every_popup()
    {
        // The POST gets null instead of a result, which leaves the registration unanswered and the
        // blocker up for the rest of the test.
        using var game = new ServiceGame(withChecker: true, server: (m, _, _) => m == "GET" ? new HttpResult(200, "enable", null) : null);
        game.Tick(3);
        game.Checker.PostTwitterID("neko");
        Assert.True(game.Blocker.ActiveSelf);
        game.Review.Pop();
        game.TickUntil(() => game.Review.CurrentMode == Hoshizora.Game.Ui.ReviewPopup.PopMode.Main);
        game.Press(Hoshizora.Game.Content.Layout.ReviewPopupLayout.t_later);
        // The review popup opened after the blocker, yet the press on its button does not reach
        // it, so it stays in Main.
        Assert.Equal(Hoshizora.Game.Ui.ReviewPopup.PopMode.Main, game.Review.CurrentMode);
    }
}
