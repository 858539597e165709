using System.Numerics;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>
/// The list the save tools choose from: export files to import, or backups to restore. Each
/// opening builds its rows afresh; pressing one closes the list and hands its index back.
/// </summary>
public sealed class SaveFileListPopup : FixedPopup<SaveFileListPopup>
{
    /// <summary>A row to show: its heading and the lines under it.</summary>
    public readonly record struct Item(string Heading, string Details);

    public Template? _rowTemplate;
    public SceneObject? _content;
    public ScrollList? _scrollList;
    public Label? _textTitle;
    public Button? _buttonClose;
    Action<int>? _picked;

    protected override Button? EscapeButton => _buttonClose;
    protected override Button? EnterButton => null;

    protected override void BindButtons()
    {
        if (_buttonClose != null) _buttonClose.Clicked += ButtonPushClose;
    }

    public void Open(string title, IReadOnlyList<Item> items, Action<int> picked)
    {
        _picked = picked;
        if (_textTitle != null) _textTitle.Text = title;
        if (_content != null)
        {
            foreach (var child in _content.Children.ToArray()) child.Destroy();
            _content.AnchoredPosition = Vector2.Zero;
            for (int i = 0; i < items.Count && _rowTemplate != null; i++)
            {
                int index = i;
                _rowTemplate.Instantiate(_content).GetComponent<SaveFileListRow>()?.Set(items[i].Heading, items[i].Details, () => Pick(index));
            }
        }
        _scrollList?.ScrollToTop();
        Pop();
    }

    void Pick(int index)
    {
        if (!IsMain) return;
        UiSound.Select();
        ClosePop(false);
        _picked?.Invoke(index);
    }

    public void ButtonPushClose()
    {
        if (!IsMain) return;
        ClosePop(true);
    }
}
