using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Platform.Graphics;

namespace Hoshizora.Game.Content.Art;

/// <summary>
/// Paints the art on a background thread right after start-up, the first screens first, so no
/// screen stalls on its first frame while its pictures are drawn. Anything asked for before the
/// warm-up reaches it is painted on demand as usual.
/// </summary>
public static class ArtWarmup
{
    /// <summary>
    /// The first screens' big pictures. Only these: a picture painted ahead holds its pixels until
    /// it is shown, and later screens paint theirs under the fade that brings them in anyway.
    /// </summary>
    public static IEnumerable<Picture> InOrder()
    {
        yield return Backgrounds.Splash;
        yield return Backgrounds.NightSky;
        yield return Backgrounds.Title;
    }

    public static Task Start(CancellationToken token = default) => Task.Run(() =>
    {
        foreach (var p in InOrder())
        {
            if (token.IsCancellationRequested) return;
            _ = p.Pixels;
        }
    }, token);
}
