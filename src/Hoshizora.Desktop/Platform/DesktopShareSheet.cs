using Hoshizora.Game.Content.Art;
using Hoshizora.Game.Content.Layout;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Services;

namespace Hoshizora.Desktop.Platform;

/// <summary>
/// Sharing on the desktop: an in-game panel with the post's text and picture, from which the
/// player posts through the short-message service's compose page (setting ShareComposeUrl) in the
/// browser, copies the text, or opens the folder that holds the picture.
/// </summary>
public sealed class DesktopShareSheet(Func<Runtime> runtime, IBrowser browser, IClipboard clipboard, ISettings settings, ILog log) : IShareSheet
{
    public void Share(string text, string url, string? imagePath)
    {
        var picture = ReadPicture(imagePath);
        SharePanelLayout.Show(runtime(), text, picture,
            post: () => ComposeUrl(settings.Get("ShareComposeUrl"), text, url) is { } compose && browser.Open(compose),
            copy: () => clipboard.SetText(text + "\n" + url),
            openFolder: () => imagePath != null && browser.OpenFolder(Path.GetDirectoryName(Path.GetFullPath(imagePath))!));
    }

    /// <summary>The picture to show, or null when it is missing, empty or damaged: the panel opens either way.</summary>
    Picture? ReadPicture(string? imagePath)
    {
        if (imagePath == null) return null;
        try
        {
            var picture = File.Exists(imagePath) ? ArtCanvas.Decode("share_image", File.ReadAllBytes(imagePath)) : null;
            if (picture == null) log.Warning("the share picture " + imagePath + " is missing or damaged: sharing without it");
            return picture;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("could not read the share picture: " + e.Message);
            return null;
        }
    }

    /// <summary>The compose page with the text and the game's address as properly encoded query values.</summary>
    public static string? ComposeUrl(string? composeBase, string text, string url)
    {
        if (!WebAddress.IsWeb(composeBase)) return null;
        var sep = composeBase!.Contains('?') ? "&" : "?";
        return composeBase + sep + "text=" + Uri.EscapeDataString(text) + "&url=" + Uri.EscapeDataString(url);
    }
}
