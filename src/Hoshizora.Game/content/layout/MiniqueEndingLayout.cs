using Hoshizora.Game.Content.Art.Kittens;
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Content.Words;
using Hoshizora.Game.Core;
using Hoshizora.Game.Minique;
using Hoshizora.Game.Scenes;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>The credits under the night sky: the blocks rise from below the screen and stop with the last one in the middle.</summary>
public static class MiniqueEndingLayout
{
    public const float t_scrollTime = 30f;
    const float t_blockGap = 120, t_lineHeight = 78, t_headingHeight = 150;
    static readonly Color t_ink = Color.FromRgb(0x262b5e);

    public static void Build(Runtime rt)
    {
        var root = rt.CreateObject("Minique_Ending");
        root.Place(Anchor.Stretch);
        MiniqueStoryLayout.LinksFor(root);
        root.AddFull("Sky").AddImage(Backgrounds.NightSky);

        var credits = root.Add("Credits", Anchor.Top, 0, Runtime.CanvasHeight, 1000, 0);
        float y = 0;
        for (int i = 0; i < Credits.Lines.Count; i++)
        {
            var block = Credits.Lines[i];
            var lines = block.Split('\n');
            bool heading = i == 0;
            float height = lines.Length * (heading ? t_headingHeight : t_lineHeight);
            var label = credits.Add("Block" + i, Anchor.Top, 0, y, 1000, height)
                .AddLabel(block, heading ? 96 : 54, i == 0 ? Color.FromRgb(0xffd45c) : Color.FromRgb(0xfff7e6),
                    outline: t_ink, outlineWidth: heading ? 9 : 5, overflow: Hoshizora.Platform.Text.TextOverflow.Overflow);
            label.LineSpacing = 1.1f;
            y += height + t_blockGap;
        }
        var kitten = rt.Resolve<GlobalDataManager>()?.CharaType ?? CharType.Shiroro;
        credits.Add("Kitten", Anchor.Top, 0, y, 520, 560).AddImage(KittenArt.Face(kitten, HomeCharacter.Face.Smile)).PreserveAspect = true;
        y += 560;

        var pill = Buttons.Pill(ButtonColor.Pink);
        var skip = root.Add("Home", Anchor.Bottom, 0, -110, 420, 150);
        var button = skip.AddButton(pill.Picture, "ホームへ", 56, Color.White, outline: t_ink, slice: pill.Border,
            pressed: Buttons.PillPressed(ButtonColor.Pink).Picture);

        // Rise until the kitten at the end stands in the middle of the screen.
        float length = Runtime.CanvasHeight / 2 + y - 280;
        var view = new MiniqueEnding.View(credits, length, t_scrollTime, skip);
        var ending = root.AddComponent<MiniqueEnding>(e => e.Bind(view));
        button.Clicked += ending.ButtonPushSkipScene;
    }
}
