using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Scenes;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>Our studio's logo for two quiet seconds.</summary>
public static class SplashLayout
{
    public static void Build(Runtime rt)
    {
        var root = rt.CreateObject("SplashScene");
        root.Place(Anchor.Stretch);
        LayoutKit.Backdrop(root, Backgrounds.Splash);
        root.AddComponent<SplashScene>();
    }
}
