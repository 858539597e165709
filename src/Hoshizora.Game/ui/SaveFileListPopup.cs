using System.Numerics;
using Hoshizora.Platform.Input;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>
/// The list the save tools choose from: export files to import, or backups to restore. Each
/// opening builds its rows afresh; pressing one closes the list and hands its index back.
/// </summary>
public sealed class SaveFileListPopup : Popup<SaveFileListPopup, SaveFileListView>
{
    /// <summary>A row to show: its heading and the lines under it.</summary>
    public readonly record struct Item(string Heading, string Details);

    Action<int>? _picked;

    protected override void BindButtons(SaveFileListView view) => view.Close.Clicked += ButtonPushClose;

    public void Open(string title, IReadOnlyList<Item> items, Action<int> picked)
    {
        _picked = picked;
        View.Title.Text = title;
        var content = View.Content;
        foreach (var child in content.Children.ToArray()) child.Destroy();
        content.AnchoredPosition = Vector2.Zero;
        for (int i = 0; i < items.Count; i++)
        {
            int index = i;
            View.Row.Instantiate(content).GetComponent<SaveFileListRow>()?.Set(items[i].Heading, items[i].Details, () => Pick(index));
        }
        View.List.ScrollToTop();
        QueueOpen();
    }

    void Pick(int index)
    {
        if (!IsOpen) return;
        UiSound.Select(Runtime);
        ClosePop(false);
        _picked?.Invoke(index);
    }

    public void ButtonPushClose()
    {
        if (!IsOpen) return;
        CloseBy(View.Close, playSe: true);
    }

    /// <summary>Escape closes the list; Enter picks nothing.</summary>
    protected override Button? KeyButton(Key key) => key == Key.Escape ? View.Close : null;
}
