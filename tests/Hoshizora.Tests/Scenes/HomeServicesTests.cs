/*
 * Checks that the home screen's campaign button follows the reply of a scripted server. Game
 * builds the harness around that server; a null answer also leaves both campaign addresses out of
 * the settings, so the third case expects a hidden button and no GET, while "enable" and "closed"
 * each expect exactly one.
 */
using Hoshizora.Platform.Services;
using Hoshizora.Platform.Services.InMemory;

namespace Hoshizora.Tests.Scenes;

public sealed class HomeServicesTests
{
    static GameHarness Game(string? checkAnswer, out ScriptedHttpClient http)
    {
        var server = new ScriptedHttpClient
        {
            Handler = (method, url, _) => url.EndsWith("check.php", StringComparison.Ordinal) && checkAnswer != null
                ? new HttpResult(200, checkAnswer, null) : new HttpResult(404, null, "not found"),
        };
        http = server;
        return new GameHarness(http: server, extraSettings: checkAnswer == null ? [] : new KeyValuePair<string, string?>[]
        {
            new("CampaignCheckUrl", "https://example.com/hoshizoratemari/promo/check.php"),
            new("CampaignPostUrl", "https://example.com/hoshizoratemari/promo/kippost.php"),
        });
    }

    [Theory]
    [InlineData("enable", true)]
    [InlineData("closed", false)]
    [InlineData(null, false)]
    public void The_home_screen_shows_the_campaign_button_only_when_its_server_says_enable(string? answer, bool shown)
    {
        using var g = Game(answer, out var http);
        g.NewGameAtHome().WaitHomeMain().Advance(0.5f);
        Assert.Equal(shown, g.Runtime.Find("HomeScene/UI/Campaign")!.ActiveSelf);
        // Counting only the GET lines keeps the number tied to the check itself: a "closed" reply
        // hides the button but was still asked for once.
        Assert.Equal(answer == null ? 0 : 1, http.Sent.Count(s => s.StartsWith("GET ", StringComparison.Ordinal)));
    }
}
