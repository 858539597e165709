/*
 * Builds an opening story scene for a given story number, which selects the picture, the pages and
 * the root's name. The layout is the same for all of them: a framed picture, a page panel with an
 * empty text and counter, and the skip and next pills. The StoryScene component gets the pages and
 * these controls, and so holds what it needs to turn pages.
 */
using Hoshizora.Game.Content.Art;
using Hoshizora.Game.Content.Art.Story;
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Content.Words;
using Hoshizora.Game.Scenes;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Text;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>A scene of the opening story: its picture in a frame, the page below it, next and skip.</summary>
public static class StoryLayout
{
    public const float PictureWidth = 960, PictureHeight = 720, PictureCornerRadius = 72;

    /// <summary>
    /// Takes the number as a parameter so the returned builder keeps its own copy. A lambda written
    /// straight into the registering `for` loop would capture the loop variable and see its final
    /// value.
    /// </summary>
    public static Action<Runtime> For(int storyNo) => rt => Build(rt, storyNo);

    static void Build(Runtime rt, int storyNo)
    {
        var root = LayoutKit.RootWithBackdrop(rt, "StoryScene_" + storyNo, Backgrounds.NightSky);

        // The frame is 48 larger than the picture, a rim of 24 on each side. It ends at 918 (150 +
        // 768), 42 above the page panel at 960.
        var frame = LayoutKit.Plate(root, "Frame", Panels.Popup, Anchor.Top, 0, 150, PictureWidth + 48, PictureHeight + 48);
        // Rounded to sit inside the frame's curve, leaving its corner charms in sight.
        frame.Add("Picture", Anchor.Center, 0, 0, PictureWidth, PictureHeight)
            .AddImage(ArtCanvas.RoundedCorners(StoryArt.Opening(storyNo), PictureCornerRadius));

        var page = LayoutKit.Plate(root, "Page", Panels.Popup, Anchor.Top, 0, 960, 980, 560);
        var text = page.Add("Text", Anchor.Stretch, 0, -10, -120, -110).AddLabel("", 48, LayoutKit.Ink, TextAlign.MiddleCenter, overflow: TextOverflow.Shrink);
        text.LineSpacing = 1.25f;
        var count = LayoutKit.Text(page, "Count", "", 32, Color.FromRgb(0x8C7BB8), Anchor.Bottom, 0, -34, 300, 44);

        var skip = LayoutKit.Pill(root, "Skip", ButtonColor.Purple, "スキップ", Anchor.Bottom, -250, -120, 400, 150, 50);
        var next = LayoutKit.Pill(root, "Next", ButtonColor.Pink, "つぎへ", Anchor.Bottom, 250, -120, 400, 150, 54);

        root.AddComponent<StoryScene>(s => s.Bind(storyNo, OpeningStory.Pages(storyNo), new StoryView(text, count, next, skip)));
    }
}
