using Hoshizora.Game.Content.Art.Kittens;
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Scenes;
using Hoshizora.Platform.Graphics;

namespace Hoshizora.Game.Content.Art;

/// <summary>
/// Paints the art on a background thread right after start-up, the first screens first, so no
/// screen stalls on its first frame while its pictures are drawn. Anything asked for before the
/// warm-up reaches it is painted on demand as usual.
/// </summary>
public static class ArtWarmup
{
    public static IEnumerable<Picture> InOrder()
    {
        yield return Backgrounds.Splash;
        yield return Backgrounds.NightSky;
        yield return Backgrounds.Title;
        yield return Backgrounds.HomeRoom;
        foreach (var p in UiArt.Pictures()) yield return p;
        // Only what the first screens show: the rest is painted when first needed, so memory stays low.
        for (var c = CharType.Shiroro; c < CharType.MAX; c++) yield return KittenArt.Face(c, HomeCharacter.Face.Normal);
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
