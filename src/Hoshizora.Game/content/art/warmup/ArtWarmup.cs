using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Platform.Graphics;

namespace Hoshizora.Game.Content.Art.Warmup;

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
    public static IEnumerable<Picture> InOrder(ArtFontSource fonts)
    {
        yield return Backgrounds.Splash(fonts);
        yield return Backgrounds.NightSky;
        yield return Backgrounds.Title(fonts);
    }

    /// <summary>
    /// Paints pictures a screen is about to switch to (the kitten's other faces) on a worker, so the
    /// switch does not stall a frame while they are drawn. They hold their pixels until first shown.
    /// </summary>
    /// <param name="density">What the screen shows a canvas unit at (see <see cref="Hoshizora.Platform.Services.IScreen.ArtDensity"/>).</param>
    public static Task PaintAhead(IReadOnlyList<Picture?> pictures, float density = PictureDensity.Full) => Task.Run(() =>
    {
        for (int i = 0; i < pictures.Count; i++)
            if (pictures[i] is { IsPainted: false } p && p.BackendHandle == null) p.Paint(density);
    });

    /// <summary>The scenes the warm-up paints for; once another scene loads they have had their turn.</summary>
    public static bool IsFirstScreen(string scene) => scene is HoshizoraGame.BootScene or "SplashScene" or "TitleScene";

    /// <summary>
    /// Lets go of the pixels of the warm-up's pictures that were never shown: a returning player's
    /// game goes from the boot straight home, past the splash and the title, and would otherwise
    /// hold them for the whole run. They are painted again if those screens come later.
    /// </summary>
    public static void LetGoUnshown(ArtFontSource fonts)
    {
        foreach (var p in InOrder(fonts))
            if (p.BackendHandle == null) p.ReleasePixels();
    }

    public static Task Start(ArtFontSource fonts, float density = PictureDensity.Full, CancellationToken token = default) => Task.Run(() =>
    {
        foreach (var p in InOrder(fonts))
        {
            if (token.IsCancellationRequested) return;
            p.Paint(density);
        }
    }, token);
}
