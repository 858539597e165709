/*
 * Runs the campaign's check, registration and saved outcome through real HTTP requests to a server
 * on loopback. A test gives LoopbackServer a handler that picks the answer, builds a LoopbackGame
 * on it and ticks frames until the awaited state shows. It then compares what the player sees with
 * the requests the server recorded. The check's GET comes first and the registration's POST
 * second, so Requests[1] is the registration. A restart is played by disposing one game and
 * building another on the same MemoryFileStore.
 */
using Hoshizora.Game.Content.Layout;
using Hoshizora.Platform.Services;
using static Hoshizora.Desktop.Tests.LoopbackServer;

namespace Hoshizora.Desktop.Tests.Services;

/// <summary>The campaign against a real HTTP server on loopback, through the desktop client and a headless frame loop.</summary>
public sealed class CampaignLoopbackTests
{
    const string Done = "キャンペーンへの登録が完了しました！";
    /// <summary>
    /// The reason follows the closing line break, so a refusal with an empty body shows exactly
    /// this text.
    /// </summary>
    const string Failed = "キャンペーンへの登録に失敗しました。\n";

    /// <summary>
    /// Splits a raw request at its first blank line; the 4 skips the two line breaks that form it.
    /// A request without a blank line gives an end of -1, and the slice throws, failing the test.
    /// </summary>
    static (string Line, string Headers, string Body) Parse(string raw)
    {
        int end = raw.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        var head = raw[..end];
        return (head.Split("\r\n")[0], head, raw[(end + 4)..]);
    }

    /// <summary>The check answers "enable"; the registration behaves as the case says.</summary>
    static LoopbackServer Server(Behaviour kind, int status, string body) =>
        new(request => request.StartsWith("GET ", StringComparison.Ordinal) ? (Behaviour.Answer, 200, "enable") : (kind, status, body));

    /// <summary>
    /// The near misses matter here: a trailing line break, a leading space or a 500 status must
    /// keep the button hidden, though the body holds the right word.
    /// </summary>
    [Theory]
    [InlineData(Behaviour.Answer, 200, "enable", true)]
    [InlineData(Behaviour.Answer, 200, "enable\n", false)]
    [InlineData(Behaviour.Answer, 200, " enable", false)]
    [InlineData(Behaviour.Answer, 500, "enable", false)]
    [InlineData(Behaviour.Reset, 0, "", false)]
    [InlineData(Behaviour.Huge, 200, "", false)]
    public void The_check_is_one_plain_GET_and_only_the_exact_enable_shows_the_button(Behaviour kind, int status, string body, bool shown)
    {
        using var server = new LoopbackServer(_ => (kind, status, body));
        using var game = new LoopbackGame(server);
        // The request's arrival is not enough, since the game has yet to handle the answer.
        // Waiting until no routine is left makes a hidden button a result and not just a state
        // seen too early.
        game.TickUntil(() => server.Requests.Count == 1).TickUntil(() => game.Runtime.Routines.Count == 0);
        Assert.Equal(shown, game.CampaignButton.ActiveSelf);
        // Single also proves that a failed check is not repeated.
        var (line, _, sent) = Parse(Assert.Single(server.Requests));
        Assert.Equal("GET " + LoopbackGame.CheckPath + " HTTP/1.1", line);
        Assert.Equal("", sent);
    }

    /// <summary>
    /// The last column is the whole message expected. A 200 answer has its body repeated after the
    /// failure line, line break included, while for a 503 the status is shown and the body "busy"
    /// is not.
    /// </summary>
    public static TheoryData<Behaviour, int, string, string> Registrations => new()
    {
        { Behaviour.Answer, 200, "success", Done },
        { Behaviour.Answer, 200, "このアカウントは登録済みです", Failed + "このアカウントは登録済みです" },
        { Behaviour.Answer, 200, "success\n", Failed + "success\n" },
        { Behaviour.Answer, 200, "", Failed },
        { Behaviour.Answer, 503, "busy", Failed + "server answered 503" },
        { Behaviour.Stall, 0, "", Failed + "timed out" },
    };

    [Theory]
    [MemberData(nameof(Registrations))]
    public void A_registration_sends_the_name_form_encoded_and_shows_and_saves_the_outcome(Behaviour kind, int status, string body, string shown)
    {
        // Created outside the first game's scope so that the second game can read what the first
        // one saved.
        var files = new MemoryFileStore();
        using var server = Server(kind, status, body);
        // Derived from the expected message, this one flag settles the button, the campaign's end
        // and the state after the restart.
        bool success = shown == Done;
        // Only the stall needs a short time-out, though one the check before it can meet on a busy
        // machine; a loaded machine may take a while to answer the others.
        using (var game = new LoopbackGame(server, files, timeout: TimeSpan.FromSeconds(kind == Behaviour.Stall ? 5 : 10)))
        {
            game.TickUntil(() => game.CampaignButton.ActiveSelf);
            // The name mixes characters that form encoding must change: @ becomes %40, ね becomes
            // %E3%81%AD, the space +, & %26 and = %3D. An unescaped & would end the field early.
            game.Checker.PostTwitterID("@ねこ_Neko 1&x=y");

            // Waiting for the server: the blocker is up and the frames keep coming.
            Assert.True(game.Blocker.ActiveSelf);
            // Five ticks must add exactly five frames, which shows that the pending request does
            // not hold up the loop.
            int before = game.Probe.Frames;
            game.Tick(5);
            Assert.Equal(before + 5, game.Probe.Frames);
            // Only a stalled server is sure to be silent still; in the other cases the answer may
            // have come within the five frames.
            if (kind == Behaviour.Stall)
            {
                // Those frames returned while the server still sat on the request.
                Assert.Null(game.ShownMessage);
                Assert.True(game.Blocker.ActiveSelf);
            }

            game.TickUntil(() => game.ShownMessage != null);
            Assert.Equal(shown, game.ShownMessage);
            Assert.False(game.Blocker.ActiveSelf);
            // The button stays after a failure, so the player can try again, and goes after a
            // success.
            Assert.Equal(!success, game.CampaignButton.ActiveSelf);
            Assert.Equal(success, game.Global.CampaignEnd);
        }

        var (line, headers, sent) = Parse(server.Requests[1]);
        Assert.Equal("POST " + LoopbackGame.PostPath + " HTTP/1.1", line);
        Assert.Contains("Content-Type: application/x-www-form-urlencoded", headers);
        Assert.Equal("twid=%40%E3%81%AD%E3%81%93_Neko+1%26x%3Dy", sent);
        // One check and one registration, with no silent retry. This is counted before the
        // restart, as the second game may send a check of its own.
        Assert.Equal(2, server.Requests.Count);

        // What was saved: a restart on the same files knows whether the campaign is over.
        using var again = new LoopbackGame(server, files);
        Assert.Equal(success, again.Global.CampaignEnd);
    }

    [Fact]
    public void A_reset_connection_is_reported_with_its_error_and_the_player_may_try_again()
    {
        int posts = 0;
        // The handler lets the check pass, resets the first POST and accepts the second. The
        // atomic count keeps that order right whichever thread calls it.
        using var server = new LoopbackServer(request =>
            request.StartsWith("GET ", StringComparison.Ordinal) ? (Behaviour.Answer, 200, "enable")
            : Interlocked.Increment(ref posts) == 1 ? (Behaviour.Reset, 0, "") : (Behaviour.Answer, 200, "success"));
        using var game = new LoopbackGame(server);
        game.TickUntil(() => game.CampaignButton.ActiveSelf);
        game.Checker.PostTwitterID("neko");
        game.TickUntil(() => game.ShownMessage != null);
        Assert.StartsWith(Failed, game.ShownMessage);
        Assert.True(game.ShownMessage!.Length > Failed.Length, "the error text is shown after the failure line");
        Assert.False(game.Global.CampaignEnd);

        // The popup must reach its main mode before OK is pressed, and be gone before the second
        // try, so that the next message belongs to that try.
        game.TickUntil(() => game.Message.CurrentMode == Hoshizora.Game.Ui.MessagePopup.PopMode.Main);
        game.Press("OK").TickUntil(() => !game.Message.IsPop());
        game.Checker.PostTwitterID("neko");
        game.TickUntil(() => game.ShownMessage == Done);
        Assert.True(game.Global.CampaignEnd);
    }

    [Fact]
    public void After_a_registration_the_server_is_never_asked_again()
    {
        var files = new MemoryFileStore();
        using var server = Server(Behaviour.Answer, 200, "success");
        using (var game = new LoopbackGame(server, files))
        {
            game.TickUntil(() => game.CampaignButton.ActiveSelf);
            game.Checker.PostTwitterID("neko");
            game.TickUntil(() => game.Global.CampaignEnd);
        }
        // The check and the registration; the restarted game below must leave this count as it is.
        Assert.Equal(2, server.Requests.Count);

        using var again = new LoopbackGame(server, files);
        // Posting straight through the checker goes round the hidden button, so the refusal to
        // send is tested in the checker itself.
        again.Checker.PostTwitterID("neko");
        // An absent request gives no condition to wait for, so the game runs half a second in
        // which one could appear.
        again.TickFor(0.5);
        Assert.Equal(2, server.Requests.Count);
        Assert.False(again.CampaignButton.ActiveSelf);
        Assert.Null(again.ShownMessage);
    }

    [Fact]
    public void Without_campaign_settings_no_request_ever_leaves()
    {
        using var server = Server(Behaviour.Answer, 200, "success");
        // With null the game is given no server; the one started above is there to show that
        // nothing reaches it.
        using var game = new LoopbackGame(null);
        game.TickFor(0.3);
        Assert.False(game.CampaignButton.ActiveSelf);
        game.Checker.PostTwitterID("neko");
        // The attempt must still end in a visible failure message, not in silence.
        game.TickUntil(() => game.ShownMessage != null);
        Assert.StartsWith(Failed, game.ShownMessage);
        Assert.Empty(server.Requests);
        Assert.False(game.Global.CampaignEnd);
    }

    [Fact]
    public void The_popups_send_button_registers_what_was_typed()
    {
        using var server = Server(Behaviour.Answer, 200, "success");
        using var game = new LoopbackGame(server);
        game.TickUntil(() => game.CampaignButton.ActiveSelf);
        game.Campaign.Pop();
        game.TickUntil(() => game.Campaign.CurrentMode == Hoshizora.Game.Ui.CampaignPopup.PopMode.Main);
        // Focus comes before typing so that the text goes to this field, and the tick lets the
        // game take it in before the send button is pressed.
        game.Campaign.View.Input.Focus();
        game.Runtime.Input.TypeText("hoshi_neko");
        game.Tick();
        game.Press(CampaignPopupLayout.t_send);
        game.TickUntil(() => game.ShownMessage == Done);
        // Letters and an underscore need no escaping, so the body holds the name just as typed.
        Assert.Equal("twid=hoshi_neko", Parse(server.Requests[1]).Body);
    }

    [Theory]
    [InlineData(307, "localhost")]   // another host name, the same machine
    [InlineData(308, "127.0.0.1")]   // even the same host: no redirect is followed
    [InlineData(302, "localhost")]
    public void A_redirect_is_a_failed_registration_and_the_name_goes_nowhere_else(int status, string host)
    {
        using var elsewhere = new LoopbackServer(_ => (Behaviour.Answer, 200, "success"));
        // Only the host changes; port and path still lead to the second server, so a followed
        // redirect would be recorded there.
        string target = elsewhere.Url(LoopbackGame.PostPath).Replace("127.0.0.1", host, StringComparison.Ordinal);
        using var server = Server(Behaviour.Redirect, status, target);
        using var game = new LoopbackGame(server);
        game.TickUntil(() => game.CampaignButton.ActiveSelf);
        game.Checker.PostTwitterID("neko");
        game.TickUntil(() => game.ShownMessage != null);

        Assert.StartsWith(Failed, game.ShownMessage);
        Assert.Contains(status.ToString(System.Globalization.CultureInfo.InvariantCulture), game.ShownMessage);
        // That server would have answered "success", so following the redirect would show up both
        // here and in the message.
        Assert.Empty(elsewhere.Requests);
        Assert.False(game.Global.CampaignEnd);
        Assert.True(game.CampaignButton.ActiveSelf);   // the player may try again
    }

    /// <summary>
    /// The cases cover a fully transparent colour, a named colour around part of the text, and
    /// upper-case tags with spaces beside a lone &lt;.
    /// </summary>
    [Theory]
    [InlineData("<color=#00000000>success</color>")]
    [InlineData("<color=red>登録済み</color>です")]
    [InlineData("<COLOR = white>x</color> <b>y</b> a < b")]
    public void A_refusal_is_shown_as_plain_text_its_tags_colouring_nothing(string refusal)
    {
        using var server = Server(Behaviour.Answer, 200, refusal);
        using var game = new LoopbackGame(server);
        game.TickUntil(() => game.CampaignButton.ActiveSelf);
        game.Checker.PostTwitterID("neko");
        game.TickUntil(() => game.ShownMessage != null);

        var shown = game.ShownMessage!;
        Assert.StartsWith(Failed, shown);
        // Every character the server sent is on the screen, and no part of it is coloured.
        var spans = Hoshizora.Platform.Text.RichText.Parse(shown);
        Assert.All(spans, span => Assert.Null(span.Color));
        // Both sides turn < into its full-width form, so the comparison holds whichever of the two
        // the game shows: "a < b" is compared as "a ＜ b". The failure line is cut off by its
        // length first.
        Assert.Equal(refusal.Replace('<', '＜'), string.Concat(spans.Select(s => s.Text))[Failed.Length..].Replace('<', '＜'));
        Assert.False(game.Global.CampaignEnd);
    }
}
