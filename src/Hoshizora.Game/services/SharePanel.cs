using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Services;

/// <summary>
/// The desktop's share sheet: the post's text and picture with three ways on — post it in the
/// browser, copy the text, or open the folder holding the picture.
/// </summary>
public sealed class SharePanel : Component
{
    public Button? _postButton;
    public Button? _copyButton;
    public Button? _folderButton;
    public Button? _closeButton;
    public Label? _status;
    public Func<bool>? _post;
    public Func<bool>? _copy;
    public Func<bool>? _openFolder;

    protected override void Awake()
    {
        if (_postButton != null) _postButton.Clicked += () => Report(_post?.Invoke() ?? false, "ブラウザでひらきました", "ブラウザをひらけませんでした");
        if (_copyButton != null) _copyButton.Clicked += () => Report(_copy?.Invoke() ?? false, "テキストをコピーしました", "クリップボードがつかえません");
        if (_folderButton != null) _folderButton.Clicked += () => Report(_openFolder?.Invoke() ?? false, "フォルダをひらきました", "フォルダをひらけませんでした");
        if (_closeButton != null) _closeButton.Clicked += Close;
    }

    void Report(bool ok, string success, string failure)
    {
        if (_status != null) _status.Text = ok ? success : failure;
    }

    public void Close() => Owner.Destroy();
}
