/*
 * Builds the share panel on a layer of its own and returns its bound component. The panel stacks a
 * caption, the framed card, the text to share, a status line and two rows of buttons. The three
 * callbacks are not run here: they pass through the view to SharePanel together with the buttons
 * and the empty status line. All of it happens inside rt.Build, whose result is the component.
 */
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Services;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Text;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>Builds the share panel over the current screen.</summary>
public static class SharePanelLayout
{
    /// <summary>
    /// Higher than the popup layer's 10000 in SceneRootLayout, so the panel comes out above an open
    /// popup.
    /// </summary>
    public const int LayerOrder = 28000;

    static readonly Color t_accent = Color.FromRgb(0xd0487a);

    /// <summary>One line of the panel's lettering, shrunk to fit.</summary>
    static readonly TextLook t_line = OverlayLayout.Text.Fitting(TextOverflow.ShrinkLine);

    public static SharePanel Show(Runtime rt, string text, Picture? picture, Func<bool> post, Func<bool> copy, Func<bool> openFolder) => rt.Build(() =>
    {
        // Removes a panel that is still open, so showing it twice does not stack two. When none is
        // found, nothing happens.
        rt.Find("SharePanel")?.Destroy();
        var root = OverlayLayout.AddRoot(rt, "SharePanel", LayerOrder, 0.7f);
        var panel = OverlayLayout.AddPanel(root, 0, 960, 1640);
        LayoutKit.Text(panel, "Caption", "シェアする", t_line.Sized(56), new Box(Anchor.Top, 0, 40, 800, 80));
        // The card in a soft frame; without a picture the frame holds a word saying so.
        var frame = panel.Add("PictureFrame", Anchor.Top, 0, 130, 500, 700);
        frame.AddImage(Panels.Info.Picture, new Color(0.85f, 0.7f, 1f, 0.3f), slice: Panels.Info.Border, sliceScale: 0.8f);
        // Stretched to the frame less 36 each way, which leaves a rim of 18 on every side.
        var pic = frame.Add("Picture", Anchor.Stretch, 0, 0, -36, -36);
        pic.AddImage(picture, Color.White).PreserveAspect = true;
        if (picture == null)
            frame.AddFull("NoPicture").AddLabel("カードの画像が\nありません", t_line with { Size = 40, Color = LayoutKit.SoftInk });
        // Rich text is switched off so that markup-like characters in the shared text show as they
        // are. Long text shrinks to fit the box.
        LayoutKit.Text(panel, "Text", text, OverlayLayout.Text with { Size = 36, Align = TextAlign.UpperLeft, Overflow = TextOverflow.Shrink },
            new Box(Anchor.Top, 0, 850, 820, 340)).RichText = false;
        var status = LayoutKit.Text(panel, "Status", "", t_line with { Size = 38, Color = t_accent }, new Box(Anchor.Top, 0, 1195, 820, 60));

        // Two rows of two choices under the text.
        var upper = Flow.Row(panel, spacing: 16, across: FlowAlign.Start, crossOffset: 1270);
        var lower = Flow.Row(panel, spacing: 16, across: FlowAlign.Start, crossOffset: 1410);
        // Buttons are children of the panel, not of a row object; the flow only places them.
        Button Choice(Flow row, string name, string label, ButtonColor colour) =>
            row.Add(OverlayLayout.AddButton(panel, name, Box.Sized(400, 124), label, 42, colour));
        var postB = Choice(upper, "Post", "ブラウザで投稿", ButtonColor.Blue);
        var copyB = Choice(upper, "Copy", "テキストをコピー", ButtonColor.Purple);
        var folderB = Choice(lower, "Folder", "画像のフォルダ", ButtonColor.Green);
        var closeB = Choice(lower, "Close", "とじる", ButtonColor.Pink);

        return root.AddComponent<SharePanel>(p => p.Bind(new SharePanelView(postB, copyB, folderB, closeB, status, post, copy, openFolder)));
    });
}
