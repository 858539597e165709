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
        panel.Add("Caption", Anchor.Top, 0, 30, 860, 80).AddLabel("シェアする", 56, OverlayLayout.Ink);
        var pic = panel.Add("Picture", Anchor.Top, 0, 130, 520, 720);
        pic.AddImage(picture, picture == null ? Color.FromRgb(0xdedede) : Color.White).PreserveAspect = true;
        panel.Add("Text", Anchor.Top, 0, 870, 860, 330)
            .AddLabel(text, 36, OverlayLayout.Ink, TextAlign.UpperLeft, overflow: TextOverflow.Shrink).RichText = false;
        var status = panel.Add("Status", Anchor.Top, 0, 1205, 860, 60).AddLabel("", 38, Color.FromRgb(0xd0487a));

        Button Choice(string name, string label, float x, float y, uint colour) =>
            OverlayLayout.AddButton(panel, name, Anchor.Top, x, y, 410, 120, label, 44,
                Color.FromRgb(colour), Color.FromRgb(colour) * new Color(0.8f, 0.8f, 0.8f));
        var postB = Choice("Post", "ブラウザで投稿", -215, 1280, 0x5a8de0);
        var copyB = Choice("Copy", "テキストをコピー", 215, 1280, 0x9a6ad6);
        var folderB = Choice("Folder", "画像のフォルダ", -215, 1420, 0x4fb58a);
        var closeB = Choice("Close", "とじる", 215, 1420, 0x8a8fa8);

        return root.AddComponent<SharePanel>(p =>
        {
            p._postButton = postB; p._copyButton = copyB; p._folderButton = folderB; p._closeButton = closeB; p._status = status;
            p._post = post; p._copy = copy; p._openFolder = openFolder;
        });
    });
}
