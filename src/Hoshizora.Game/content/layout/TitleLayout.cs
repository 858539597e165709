using Hoshizora.Game.Scenes;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

public static class TitleLayout
{
    public static void Build(Runtime rt)
    {
        var root = rt.CreateObject("TitleScene");
        root.Place(Anchor.Stretch);
        root.AddFull("Background").AddImage(null, Color.FromRgb(0x1b2250));
        root.Add("Logo", Anchor.Top, 0, 420, 1000, 300).AddLabel(HoshizoraGame.Title, 120, Color.FromRgb(0xffe9a8), outline: Color.FromRgb(0x2a2f6b), outlineWidth: 8);
        root.AddComponent<TitleScene>();
    }
}
