/*
 * Sends DesktopHttpClient's requests to a LoopbackServer that answers, stalls, resets or sends too
 * much, waits for each to finish, and checks its Text and Error. The last test needs no server: it
 * checks how ComposeUrl builds an address.
 */
using Hoshizora.Desktop.Platform;
using Hoshizora.Platform.Services;
using static Hoshizora.Desktop.Tests.LoopbackServer;

namespace Hoshizora.Desktop.Tests;

public sealed class DesktopHttpClientTests
{
    /// <summary>
    /// Polls until the request is done; the deadline turns a request that never completes into a
    /// failed assertion instead of a hung test run.
    /// </summary>
    static HttpRequest AwaitDone(HttpRequest r, int seconds = 10)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!r.IsDone && DateTime.UtcNow < until) Thread.Sleep(10);
        Assert.True(r.IsDone, "the request never completed");
        return r;
    }

    /// <summary>
    /// Each row expects either a text or an error, with the other null; a 500 answer yields no text
    /// even though it has a body.
    /// </summary>
    [Theory]
    [InlineData(Behaviour.Answer, 200, "enable", "enable", null)]
    [InlineData(Behaviour.Answer, 500, "oops", null, "server answered 500")]
    [InlineData(Behaviour.Huge, 200, "", null, "the answer was too long")]
    [InlineData(Behaviour.Stall, 200, "", null, "timed out")]
    public void Answers_errors_stalls_and_huge_bodies_each_end_as_a_text_or_a_clear_error(Behaviour kind, int status, string body, string? text, string? error)
    {
        using var server = new LoopbackServer(_ => (kind, status, body));
        // The stalled case gets 1.5 seconds so that the client's own timeout fires well before
        // AwaitDone gives up at 10.
        using var http = new DesktopHttpClient(TimeSpan.FromSeconds(kind == Behaviour.Stall ? 1.5 : 10));
        var r = AwaitDone(http.Get(server.Url("/hoshizoratemari/promo/check.php")));
        Assert.Equal(text, r.Text);
        if (error == null) Assert.Null(r.Error); else Assert.Contains(error, r.Error);
    }

    [Fact]
    public void A_reset_connection_is_an_error_not_a_crash()
    {
        using var server = new LoopbackServer(_ => (Behaviour.Reset, 0, ""));
        using var http = new DesktopHttpClient(TimeSpan.FromSeconds(3));
        var r = AwaitDone(http.Get(server.Url("/x")));
        Assert.Null(r.Text);
        // Only some message is required here, as its wording is left open.
        Assert.False(string.IsNullOrEmpty(r.Error));
    }

    [Fact]
    public void A_form_post_sends_the_field_encoded_exactly_as_typed()
    {
        using var server = new LoopbackServer(_ => (Behaviour.Answer, 200, "success"));
        using var http = new DesktopHttpClient();
        var r = AwaitDone(http.PostForm(server.Url("/hoshizoratemari/promo/kippost.php"), new[] { KeyValuePair.Create("twid", "@ねこ & co=1") }));
        Assert.Equal("success", r.Text);
        // Single also fails if the form was posted more than once.
        var sent = server.Requests.Single();
        Assert.StartsWith("POST /hoshizoratemari/promo/kippost.php", sent);
        // The field is form-encoded: a space becomes +, while & and = become %26 and %3D so they
        // cannot split the value into further fields.
        Assert.EndsWith("twid=%40%E3%81%AD%E3%81%93+%26+co%3D1", sent);
    }

    /// <summary>
    /// Here a space becomes %20, not +. A compose address that already has a query is continued
    /// with &amp; instead of ?, and a javascript: address gives null.
    /// </summary>
    [Theory]
    [InlineData("https://twitter.com/intent/tweet", "a b&c#ねこ", "https://example.com/app.html?x=1",
        "https://twitter.com/intent/tweet?text=a%20b%26c%23%E3%81%AD%E3%81%93&url=https%3A%2F%2Fexample.com%2Fapp.html%3Fx%3D1")]
    [InlineData("https://example.com/share?lang=ja", "t", "u", "https://example.com/share?lang=ja&text=t&url=u")]
    [InlineData("javascript:alert(1)", "t", "u", null)]
    public void The_compose_address_carries_the_text_and_address_url_encoded(string compose, string text, string url, string? expected) =>
        Assert.Equal(expected, DesktopShareSheet.ComposeUrl(compose, text, url));
}
