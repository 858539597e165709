using Hoshizora.Game.Core;
using Hoshizora.Game.Scenes;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

public static class SplashLayout
{
    public static void Build(Runtime rt)
    {
        var root = rt.CreateObject("SplashScene");
        root.Place(Anchor.Stretch);
        root.AddFull("Background").AddImage(null, Color.FromRgb(0x141a3c));
        root.Add("Studio", Anchor.Center, 0, 0, 900, 200).AddLabel("こねこ星スタジオ", 72, Color.FromRgb(0xfff4d6));
        root.AddComponent<SplashScene>();
    }
}
