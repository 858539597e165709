using System.Numerics;
using Hoshizora.Game.Core;
using Hoshizora.Game.Save;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Input;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>
/// The modal scrolling list for works, meals, gifts, quests, magic and save slots. Each opening
/// throws the old rows away and clones one row per entry from that kind's template.
/// </summary>
public sealed class ScrollPopup : Popup<ScrollPopup, ScrollPopupView>, IListPopupHook
{
    public enum PopType { Work = 0, Meal = 1, Gift = 2, Minique = 3, MiniqueMagic = 4, SaveSelect = 5 }

    /// <summary>Builds the rows of a kind whose rows belong to another part of the game (quests, magic); see <see cref="ListRowBuilders"/>.</summary>
    public delegate void RowBuilder(ScrollPopup popup);

    PopType _currentPopType;
    readonly List<SceneObject> _listNodes = new();

    // The save list shows the slots found on the disk and builds their rows a page at a time, as
    // the player scrolls towards the end, so a huge slot count costs no more than the files there.
    const int t_saveRowsPerPage = 12;
    IReadOnlyList<int> _saveSlots = Array.Empty<int>();
    int _saveRowsBuilt;

    public PopType CurrentPopType => _currentPopType;

    /// <summary>The rows of this opening, in order.</summary>
    public IReadOnlyList<SceneObject> Rows => _listNodes;

    protected override void BindButtons(ScrollPopupView view) => view.Close.Clicked += ButtonPushOK;

    public void Pop(PopType type)
    {
        _currentPopType = type;
        foreach (var child in View.Content.Children.ToArray()) child.Destroy();
        View.Content.AnchoredPosition = Vector2.Zero;
        View.List.ScrollToTop();
        if (type is PopType.Work or PopType.Meal or PopType.Gift)
        {
            View.Close.Owner.SetActive(false);
            View.Close.Owner.SetActive(true);
        }
        OpenNow(AddNode);
    }

    public bool IsMain() => IsOpen;

    public void ButtonPushOK() => CloseBy(View.Close, playSe: true);

    protected override void Update(float dt)
    {
        base.Update(dt);
        if (_currentPopType == PopType.Work) UpdatePopWork();
        else if (_currentPopType == PopType.SaveSelect && IsPop()) UpdatePopSaveSelect();
    }

    void AddNode()
    {
        switch (_currentPopType)
        {
            case PopType.Work: AddNodeWork(); break;
            case PopType.Meal: AddNodeMeal(); break;
            case PopType.Gift: AddNodeGift(); break;
            case PopType.SaveSelect: AddNodeSaveSelect(); break;
            default: ListRowBuilders.Of(Runtime).For(_currentPopType)?.Invoke(this); break;
        }
    }

    /// <summary>True when rows of this kind can be built (its template is present); clears the row list.</summary>
    public bool BeginRows(PopType kind)
    {
        if (RowTemplate(kind) == null) return false;
        _listNodes.Clear();
        return true;
    }

    /// <summary>Clones one row of the kind into the content and returns it (after <see cref="BeginRows"/>).</summary>
    public SceneObject AddRow(PopType kind)
    {
        var row = RowTemplate(kind)!.Instantiate(View.Content);
        _listNodes.Add(row);
        row.AnchoredPosition = Vector2.Zero;
        row.LocalScale = Vector2.One;
        return row;
    }

    Template? RowTemplate(PopType kind) => (int)kind < View.RowTemplates.Count ? View.RowTemplates[(int)kind] : null;

    void AddNodeWork()
    {
        if (!BeginRows(PopType.Work)) return;
        var work = Runtime.Need<WorkManager>();
        for (int i = 0; i < (int)WorkManager.WorkType.Max; i++)
        {
            var type = (WorkManager.WorkType)i;
            var row = AddRow(PopType.Work);
            if (work != null && work.GetWorkLv(type) <= 0) row.SetActive(false);
            var node = row.GetComponent<PopupNodeWork>();
            node?.SetWorkType(type);
            node?.SetButtonEnable(false);
        }
    }

    void AddNodeMeal()
    {
        if (!BeginRows(PopType.Meal)) return;
        for (int i = 0; i < (int)MealManager.MealType.Max; i++)
        {
            var node = AddRow(PopType.Meal).GetComponent<PopupNodeMeal>();
            node?.SetMealType((MealManager.MealType)i);
            node?.SetButtonEnable(false);
        }
    }

    void AddNodeGift()
    {
        if (!BeginRows(PopType.Gift)) return;
        for (int i = 0; i < (int)GiftManager.GiftType.Max; i++)
        {
            var node = AddRow(PopType.Gift).GetComponent<PopupNodeGift>();
            node?.SetGiftType((GiftManager.GiftType)i);
            node?.SetButtonEnable(false);
        }
    }

    void AddNodeSaveSelect()
    {
        _saveSlots = Array.Empty<int>();
        _saveRowsBuilt = 0;
        if (!BeginRows(PopType.SaveSelect)) return;
        _saveSlots = Runtime.Need<SaveDataManager>()?.GetSlotsOnDisk() ?? Array.Empty<int>();
        AddSaveRows();
    }

    /// <summary>The save rows built so far and the slots found on the disk.</summary>
    public (int Built, int OnDisk) SaveRowCount => (_saveRowsBuilt, _saveSlots.Count);

    void AddSaveRows()
    {
        int end = Math.Min(_saveSlots.Count, _saveRowsBuilt + t_saveRowsPerPage);
        for (; _saveRowsBuilt < end; _saveRowsBuilt++)
            AddRow(PopType.SaveSelect).GetComponent<PopupNodeSave>()?.SetSaveDataID(_saveSlots[_saveRowsBuilt]);
    }

    /// <summary>Builds the next page of save rows while the last built ones are still a screenful below.</summary>
    void UpdatePopSaveSelect()
    {
        var list = View.List;
        if (_saveRowsBuilt >= _saveSlots.Count) return;
        float view = list.Owner.Size.Y;
        if (list.Offset + 2 * view < list.ContentHeight) return;
        AddSaveRows();
        list.Arrange();
    }

    /// <summary>Shows every started work and the next one to start.</summary>
    void UpdatePopWork()
    {
        // Before the first opening there are no rows to show or hide.
        if (_listNodes.Count == 0) return;
        bool flag = true;
        var work = Runtime.Need<WorkManager>();
        foreach (var row in _listNodes)
        {
            if (row.IsDestroyed) continue;
            if (row.ActiveSelf != flag) row.SetActive(flag);
            var node = row.GetComponent<PopupNodeWork>();
            if (work != null && node != null) flag &= work.GetWorkLv(node.WorkType) > 0;
        }
    }

    /// <summary>Escape or Enter presses the close button.</summary>
    protected override Button? KeyButton(Key key) => View.Close;
}
