using System.Numerics;
using Hoshizora.Game.Core;
using Hoshizora.Game.Economy;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Input;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>
/// The modal scrolling list for works, meals, gifts, quests, magic and save slots. Each opening
/// throws the old rows away and clones one row per entry from that kind's template.
/// </summary>
public sealed class ScrollPopup : SingletonComponent<ScrollPopup>, IKeyHandler, IListPopupHook
{
    public enum PopType { Work = 0, Meal = 1, Gift = 2, Minique = 3, MiniqueMagic = 4, SaveSelect = 5 }
    public enum PopMode { None = 0, OpenWait = 1, Main = 2, CloseWait = 3 }
    public enum PopButtonType { OK = 0 }

    /// <summary>Builds the rows of a kind whose rows belong to another part of the game (quests, magic).</summary>
    public delegate void RowBuilder(ScrollPopup popup);

    /// <summary>Row builders for the quest and magic lists, registered by the battle's code.</summary>
    public static RowBuilder? t_addNodeMinique;
    public static RowBuilder? t_addNodeMiniqueMagic;

    public Template?[] _nodeTemplates = new Template?[6];
    public SceneObject? _popupBase;
    public SceneObject? _rayBlock;
    public SceneObject? _content;
    public ScrollList? _scrollList;
    public Button? _buttonOK;
    public BasicAnimationController? _animController;
    public PopType _currentPopType;
    public PopMode _currentMode = PopMode.None;
    public readonly List<SceneObject> _listNodes = new();

    // The save list shows the slots found on the disk and builds their rows a page at a time, as
    // the player scrolls towards the end, so a huge slot count costs no more than the files there.
    const int t_saveRowsPerPage = 12;
    IReadOnlyList<int> _saveSlots = Array.Empty<int>();
    int _saveRowsBuilt;

    public PopMode CurrentMode => _currentMode;
    public PopType CurrentPopType => _currentPopType;

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed) return;
        _animController ??= Owner.GetComponentInChildren<BasicAnimationController>(includeInactive: true);
        if (_buttonOK != null) _buttonOK.Clicked += ButtonPushOK;
        SetPopupActive(false);
    }

    public void Pop(PopType type)
    {
        _currentPopType = type;
        if (_content != null)
            foreach (var child in _content.Children.ToArray()) child.Destroy();
        if (_content != null) _content.AnchoredPosition = Vector2.Zero;
        _scrollList?.ScrollToTop();
        if (type is PopType.Work or PopType.Meal or PopType.Gift) SetButtonActive(PopButtonType.OK);
        SetPopupActive(true);
        _currentMode = PopMode.OpenWait;
        AddNode();
        _animController?.SetAnimation(BasicAnimationController.AnimType.Pop);
    }

    public bool IsPop() => _currentMode != PopMode.None;

    public bool IsMain() => _currentMode == PopMode.Main;

    public void ClosePop()
    {
        UiSound.PopClose();
        _animController?.SetAnimation(BasicAnimationController.AnimType.PopRev);
        _currentMode = PopMode.CloseWait;
    }

    public void ButtonPushOK() => ClosePop();

    public void ForceClose() => ClosePop();

    protected override void Update(float dt)
    {
        if (_currentMode == PopMode.CloseWait && _animController != null && _animController.IsEndAnimation())
        {
            _currentMode = PopMode.None;
            SetPopupActive(false);
        }
        else if (_currentMode == PopMode.OpenWait && _animController != null && _animController.IsEndAnimation())
            _currentMode = PopMode.Main;
        if (_currentPopType == PopType.Work) UpdatePopWork();
        else if (_currentPopType == PopType.SaveSelect && _currentMode != PopMode.None) UpdatePopSaveSelect();
    }

    void SetPopupActive(bool active) => PopupStacking.SetShown(this, _popupBase, _rayBlock, active);

    void SetButtonActive(PopButtonType type)
    {
        _buttonOK?.Owner.SetActive(false);
        if (type == PopButtonType.OK) _buttonOK?.Owner.SetActive(true);
    }

    void AddNode()
    {
        switch (_currentPopType)
        {
            case PopType.Work: AddNodeWork(); break;
            case PopType.Meal: AddNodeMeal(); break;
            case PopType.Gift: AddNodeGift(); break;
            case PopType.Minique: AddNodeMinique(); break;
            case PopType.MiniqueMagic: AddNodeMiniqueMagic(); break;
            case PopType.SaveSelect: AddNodeSaveSelect(); break;
        }
    }

    /// <summary>True when rows of this kind can be built (content and template present); clears the row list.</summary>
    public bool BeginRows(PopType kind)
    {
        if (_content == null || RowTemplate(kind) == null) return false;
        _listNodes.Clear();
        return true;
    }

    /// <summary>Clones one row of the kind into the content and returns it (after <see cref="BeginRows"/>).</summary>
    public SceneObject AddRow(PopType kind)
    {
        var row = RowTemplate(kind)!.Instantiate(_content!);
        _listNodes.Add(row);
        row.AnchoredPosition = Vector2.Zero;
        row.LocalScale = Vector2.One;
        return row;
    }

    Template? RowTemplate(PopType kind) => (int)kind < _nodeTemplates.Length ? _nodeTemplates[(int)kind] : null;

    void AddNodeWork()
    {
        if (!BeginRows(PopType.Work)) return;
        var work = WorkManager.Instance;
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

    void AddNodeMinique() => t_addNodeMinique?.Invoke(this);

    void AddNodeMiniqueMagic() => t_addNodeMiniqueMagic?.Invoke(this);

    void AddNodeSaveSelect()
    {
        _saveSlots = Array.Empty<int>();
        _saveRowsBuilt = 0;
        if (!BeginRows(PopType.SaveSelect)) return;
        _saveSlots = SaveDataManager.Instance?.GetSlotsOnDisk() ?? Array.Empty<int>();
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
        if (_saveRowsBuilt >= _saveSlots.Count || _scrollList == null) return;
        float view = _scrollList.Owner.Size.Y;
        if (_scrollList.Offset + 2 * view < _scrollList.ContentHeight) return;
        AddSaveRows();
        _scrollList.Arrange();
    }

    /// <summary>Shows every started work and the next one to start.</summary>
    void UpdatePopWork()
    {
        // Before the first opening there are no rows to show or hide.
        if (_listNodes.Count == 0) return;
        bool flag = true;
        var work = WorkManager.Instance;
        foreach (var row in _listNodes)
        {
            if (row.IsDestroyed) continue;
            if (row.ActiveSelf != flag) row.SetActive(flag);
            var node = row.GetComponent<PopupNodeWork>();
            if (work != null && node != null) flag &= work.GetWorkLv(node._workType) > 0;
        }
    }

    /// <summary>Escape or Enter presses the close button of the topmost open list.</summary>
    public bool HandleKey(Key key)
    {
        if (key != Key.Escape && key != Key.Enter) return false;
        if (_currentMode == PopMode.None || !PopupKeys.IsTopmost(_rayBlock)) return false;
        if (_currentMode == PopMode.Main) PopupKeys.Press(_buttonOK);
        return true;
    }
}
