using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Ui;

/// <summary>
/// Opens a web page of the game in the player's browser; when none could be started, the message
/// popup says so and shows the address, so a press never passes without an answer.
/// </summary>
public static class BrowserPage
{
    public const string t_failedText = "ブラウザを\nひらけませんでした";

    public static bool Open(Runtime runtime, string? url)
    {
        if (!string.IsNullOrEmpty(url) && runtime.Services.Browser.Open(url)) return true;
        runtime.Services.Log.Warning("no browser opened " + (string.IsNullOrEmpty(url) ? "(no address is set)" : url));
        runtime.Resolve<MessagePopup>()?.Pop(FailedText(url), PopButtonType.OK, 0);
        return false;
    }

    public static string FailedText(string? url) => string.IsNullOrEmpty(url) ? t_failedText : t_failedText + "\n\n" + url;
}
