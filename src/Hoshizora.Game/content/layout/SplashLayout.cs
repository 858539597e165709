/*
 * Draws the splash picture as the backdrop, with its lettering font source taken from the runtime,
 * and leaves the rest to the SplashScene component on the root.
 */
using Hoshizora.Game.Content.Art;
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Scenes;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Content.Layout;

/// <summary>Our studio's logo for two quiet seconds.</summary>
public static class SplashLayout
{
    public static void Build(Runtime rt)
    {
        var root = LayoutKit.RootWithBackdrop(rt, "SplashScene", Backgrounds.Splash(ArtFontSource.Of(rt)));
        root.AddComponent<SplashScene>();
    }
}
