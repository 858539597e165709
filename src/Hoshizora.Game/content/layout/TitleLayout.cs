/*
 * Builds the title screen as a tree under one root: backdrop, logo and lettering, then the two
 * menu pills, which a TitleView carries to the TitleScene component.
 */
using Hoshizora.Game.Content.Art;
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Scenes;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>The title: the starry sky, the logo, and the new-game and continue buttons.</summary>
public static class TitleLayout
{
    public const string t_subtitle = "〜こねこと　ほしぞらの　まいにち〜";

    public static void Build(Runtime rt)
    {
        var root = LayoutKit.RootWithBackdrop(rt, "TitleScene", Backgrounds.NightSky);
        root.Add("Logo", Anchor.Top, 0, 300, Backgrounds.TitleWidth, Backgrounds.TitleHeight).AddImage(Backgrounds.Title(ArtFontSource.Of(rt)));
        LayoutKit.Text(root, "Subtitle", t_subtitle, 52, Color.FromRgb(0xFFF4D6), Anchor.Top, 0, 820, 1000, 90, outline: LayoutKit.Ink, outlineWidth: 5);

        // Both pills hang from this box, so moving it moves the pair. Their offsets, 0 and 210,
        // less the height of 150, leave a gap of 60.
        var menu = root.Add("Menu", Anchor.Top, 0, 1120, 640, 420);
        var newGame = LayoutKit.Pill(menu, "NewGame", ButtonColor.Pink, "はじめから", Anchor.Top, 0, 0, 600, 150, 60);
        var cont = LayoutKit.Pill(menu, "Continue", ButtonColor.Blue, "つづきから", Anchor.Top, 0, 210, 600, 150, 60);
        LayoutKit.Text(root, "Copyright", "こねこ星スタジオ", 34, Palette.Lavender.Color, Anchor.Bottom, 0, -60, 800, 60);

        // The view wraps the pills built above, so the component can only be bound once both
        // exist.
        root.AddComponent<TitleScene>(t => t.Bind(new TitleView(newGame, cont)));
        SceneRootLayout.Add(root);
    }
}
