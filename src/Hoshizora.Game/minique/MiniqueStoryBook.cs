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
    /// <summary>
    /// The pages and what shows them: the picture that goes with each page (who speaks, or the scene
    /// itself), the page's text and number, the marks of a next and a last page, and the way out.
    /// </summary>
    public sealed record View(
        IReadOnlyList<string> Pages,
        IReadOnlyList<Picture?>? Pictures = null,
        Label? Text = null,
        Label? PageNo = null,
        Image? Picture = null,
        Button? PageButton = null,
        SceneObject? NextPageMark = null,
        SceneObject? LastPageMark = null,
        Action? Leave = null);

    View _view = new(Array.Empty<string>());
    int _page = -1;

    public void Bind(View view) => _view = view;

    public int Page => _page;

    protected override void Awake()
    {
        if (_view.PageButton != null) _view.PageButton.Clicked += ButtonPushPage;
        ShowPage(0);
    }

    public void ButtonPushPage()
    {
        if (_page + 1 < _view.Pages.Count) ShowPage(_page + 1);
        else _view.Leave?.Invoke();
    }

    void ShowPage(int page)
    {
        var v = _view;
        int count = v.Pages.Count;
        if (count == 0) return;
        _page = Math.Clamp(page, 0, count - 1);
        if (v.Text != null) v.Text.Text = v.Pages[_page];
        if (v.Picture != null && v.Pictures != null && _page < v.Pictures.Count) v.Picture.Picture = v.Pictures[_page];
        if (v.PageNo != null) v.PageNo.Text = (_page + 1) + " / " + count;
        v.NextPageMark?.SetActive(_page < count - 1);
        v.LastPageMark?.SetActive(_page == count - 1);
    }
}
