using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Services;

/// <summary>
/// The desktop's share sheet: the post's text and picture with three ways on — post it in the
/// browser, copy the text, or open the folder holding the picture.
/// </summary>
public sealed class SharePanel : Component
{
    SharePanelView? _view;

    /// <summary>Hands the panel its buttons, its status line and the three ways on; called by the layout.</summary>
    public void Bind(SharePanelView view) => _view = view;

    protected override void Awake()
    {
        if (_view is not { } v) return;
        v.Post.Clicked += () => Report(v.PostAction(), "ブラウザでひらきました", "ブラウザをひらけませんでした");
        v.Copy.Clicked += () => Report(v.CopyAction(), "テキストをコピーしました", "クリップボードがつかえません");
        v.Folder.Clicked += () => Report(v.OpenFolderAction(), "フォルダをひらきました", "フォルダをひらけませんでした");
        v.Close.Clicked += Close;
    }

    void Report(bool ok, string success, string failure)
    {
        if (_view != null) _view.Status.Text = ok ? success : failure;
    }

    public void Close() => Owner.Destroy();
}
