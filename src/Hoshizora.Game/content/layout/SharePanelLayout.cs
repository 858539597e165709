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
    public const int LayerOrder = 28000;

    public static SharePanel Show(Runtime rt, string text, Picture? picture, Func<bool> post, Func<bool> copy, Func<bool> openFolder) => rt.Build(() =>
    {
        rt.Find("SharePanel")?.Destroy();
        var root = OverlayLayout.AddRoot(rt, "SharePanel", LayerOrder, 0.7f);
        var panel = OverlayLayout.AddPanel(root, 0, 960, 1640);
        panel.Add("Caption", Anchor.Top, 0, 40, 800, 80).AddLabel("シェアする", 56, OverlayLayout.Ink, overflow: TextOverflow.ShrinkLine);
        // The card in a soft frame; without a picture the frame holds a word saying so.
        var frame = panel.Add("PictureFrame", Anchor.Top, 0, 130, 500, 700);
        frame.AddImage(Panels.Info.Picture, new Color(0.85f, 0.7f, 1f, 0.3f), slice: Panels.Info.Border, sliceScale: 0.8f);
        var pic = frame.Add("Picture", Anchor.Stretch, 0, 0, -36, -36);
        pic.AddImage(picture, Color.White).PreserveAspect = true;
        if (picture == null)
            frame.AddFull("NoPicture").AddLabel("カードの画像が\nありません", 40, PopupLook.SoftInk, overflow: TextOverflow.ShrinkLine);
        panel.Add("Text", Anchor.Top, 0, 850, 820, 340)
            .AddLabel(text, 36, OverlayLayout.Ink, TextAlign.UpperLeft, overflow: TextOverflow.Shrink).RichText = false;
        var status = panel.Add("Status", Anchor.Top, 0, 1195, 820, 60).AddLabel("", 38, Color.FromRgb(0xd0487a), overflow: TextOverflow.ShrinkLine);

        Button Choice(string name, string label, float x, float y, ButtonColor colour) =>
            OverlayLayout.AddButton(panel, name, Anchor.Top, x, y, 400, 124, label, 42, colour);
        var postB = Choice("Post", "ブラウザで投稿", -208, 1270, ButtonColor.Blue);
        var copyB = Choice("Copy", "テキストをコピー", 208, 1270, ButtonColor.Purple);
        var folderB = Choice("Folder", "画像のフォルダ", -208, 1410, ButtonColor.Green);
        var closeB = Choice("Close", "とじる", 208, 1410, ButtonColor.Pink);

        return root.AddComponent<SharePanel>(p => p.Bind(new SharePanelView(postB, copyB, folderB, closeB, status, post, copy, openFolder)));
    });
}
