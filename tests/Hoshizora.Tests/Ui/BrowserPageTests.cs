/*
 * Drives the home screen's other-app button with three configured addresses: a web address must
 * reach the browser once with no popup, while a file address or an empty one must open nothing and
 * raise a message naming the address.
 */
using Hoshizora.Game.Scenes;
using Hoshizora.Game.Ui;
using Hoshizora.Tests.Scenes;

namespace Hoshizora.Tests.Ui;

public sealed class BrowserPageTests
{
    [Theory]
    [InlineData("https://example.com/other", false)]
    [InlineData("file:///etc/passwd", true)]
    [InlineData("", true)]
    public void A_page_no_browser_could_open_is_reported_with_its_address(string address, bool fails)
    {
        using var g = new GameHarness(extraSettings: [new(HomeScene.t_otherAppSetting, address)]);
        g.NewGameAtHome().WaitHomeMain();

        g.Home.ButtonSorabue();
        g.Advance(0.5f);
        Assert.Equal(fails, g.Message.IsPop());
        Assert.Equal(fails ? 0 : 1, g.Browser.Opened.Count);
        if (!fails) return;
        g.WaitMessage();
        Assert.Equal(BrowserPage.FailedText(address), g.MessageText);
        Assert.StartsWith("ブラウザを\nひらけませんでした", g.MessageText);
    }
}
