using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Scenes;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

public static class TitleLayout
{
    public const string t_subtitle = "〜こねこと　ほしぞらの　まいにち〜";

    public static void Build(Runtime rt)
    {
        var root = rt.CreateObject("TitleScene");
        root.Place(Anchor.Stretch);
        root.AddFull("Background").AddImage(Backgrounds.NightSky);
        var logo = root.Add("Logo", Anchor.Top, 0, 300, 1000, 500);
        logo.AddImage(Backgrounds.Title);
        root.Add("Subtitle", Anchor.Top, 0, 820, 1000, 90)
            .AddLabel(t_subtitle, 52, Color.FromRgb(0xfff4d6), outline: Color.FromRgb(0x2a2f6b), outlineWidth: 5);
        root.AddComponent<TitleScene>();
    }
}
