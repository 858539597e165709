/*
 * Lays out the credits screen as one tall column that starts below the screen and is moved up by
 * MiniqueEnding. Build stacks the text blocks and then the kitten's face, measures how far the
 * column must travel, and binds that length with the scroll time. The skip button hangs on the
 * root, not in the column, so it stays put while the credits rise.
 */
using Hoshizora.Game.Content.Art.Kittens;
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Content.Words;
using Hoshizora.Game.Minique;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>The credits under the night sky: the blocks rise from below the screen and stop with the last one in the middle.</summary>
public static class MiniqueEndingLayout
{
    public const float t_scrollTime = 30f;
    const float t_blockGap = 120, t_lineHeight = 78, t_headingHeight = 150;

    public static void Build(Runtime rt)
    {
        var root = rt.CreateObject("Minique_Ending");
        root.Place(Anchor.Stretch);
        MiniqueStoryLayout.LinksFor(root);
        root.AddFull("Sky").AddImage(Backgrounds.NightSky);

        var credits = root.Add("Credits", Anchor.Top, 0, Runtime.CanvasHeight, 1000, 0);
        var column = Flow.Column(credits, spacing: t_blockGap);
        for (int i = 0; i < Credits.Lines.Count; i++)
        {
            var block = Credits.Lines[i];
            bool heading = i == 0;
            // A block's height comes from its line count: three ordinary lines take 3 * 78 = 234,
            // and a two-line heading 300.
            float height = block.Split('\n').Length * (heading ? t_headingHeight : t_lineHeight);
            column.Add("Block" + i, 1000, height).AddLabel(block, heading ? MiniqueLooks.CreditsHeading : MiniqueLooks.CreditsLine);
        }
        // Shiroro stands in when no GlobalDataManager is registered.
        var kitten = rt.Resolve<GlobalDataManager>()?.CharaType ?? CharType.Shiroro;
        var face = column.Add("Kitten", 520, 560);
        face.AddImage(KittenArt.Face(kitten, Face.Smile)).PreserveAspect = true;
        // The kitten's bottom edge within the column, read after the column has placed it. Taking
        // off 280, half its 560 height, gives its centre, so a change to that height must change
        // the 280 too.
        float y = face.AnchoredPosition.Y + face.SizeDelta.Y;

        var pill = Buttons.Pill(ButtonColor.Pink);
        var skip = root.Add("Home", Anchor.Bottom, 0, -110, 420, 150);
        var button = skip.AddButton(pill.Picture, "ホームへ", 56, Color.White, outline: LayoutKit.Ink, slice: pill.Border,
            pressed: Buttons.PillPressed(ButtonColor.Pink).Picture);

        // Rise until the kitten at the end stands in the middle of the screen.
        float length = Runtime.CanvasHeight / 2 + y - 280;
        var view = new MiniqueEnding.View(credits, length, t_scrollTime, skip);
        var ending = root.AddComponent<MiniqueEnding>(e => e.Bind(view));
        button.Clicked += ending.ButtonPushSkipScene;
    }
}
