using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Minique;

/// <summary>
/// Turns the pages of a story scene: a tap on the page shows the next one with its picture; a tap on
/// the last page presses the scene's leave button.
/// </summary>
public sealed class MiniqueStoryBook : Component
{
    public string[] _pages = Array.Empty<string>();
    /// <summary>The picture that goes with each page (who speaks, or the scene itself).</summary>
    public Picture?[] _pictures = Array.Empty<Picture?>();
    public Label? _text;
    public Label? _pageNo;
    public Image? _picture;
    public Button? _pageButton;
    public SceneObject? _nextPageMark;
    public SceneObject? _lastPageMark;
    public Action? _leave;
    int _page = -1;

    public int Page => _page;

    protected override void Awake()
    {
        if (_pageButton != null) _pageButton.Clicked += ButtonPushPage;
        ShowPage(0);
    }

    public void ButtonPushPage()
    {
        if (_page + 1 < _pages.Length) ShowPage(_page + 1);
        else _leave?.Invoke();
    }

    void ShowPage(int page)
    {
        if (_pages.Length == 0) return;
        _page = Math.Clamp(page, 0, _pages.Length - 1);
        if (_text != null) _text.Text = _pages[_page];
        if (_picture != null && _page < _pictures.Length) _picture.Picture = _pictures[_page];
        if (_pageNo != null) _pageNo.Text = (_page + 1) + " / " + _pages.Length;
        _nextPageMark?.SetActive(_page < _pages.Length - 1);
        _lastPageMark?.SetActive(_page == _pages.Length - 1);
    }
}
