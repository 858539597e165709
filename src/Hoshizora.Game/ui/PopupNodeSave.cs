/*
 * Shows one save slot by loading it, and loads it again to continue the game when pressed.
 * SetSaveDataID must run before Start, which calls SetupInfomation with that id. The load goes
 * through SaveDataManager, and the row then reads the result from GlobalDataManager and
 * DearManager, which the rows share, so their values must be read right after this row's own load.
 */
using System.Globalization;
using Hoshizora.Game.Core;
using Hoshizora.Game.Save;
using Hoshizora.Game.State;

namespace Hoshizora.Game.Ui;

/// <summary>A save slot in the list: its kitten, play time, affection and crown; pressing it continues that game.</summary>
public sealed class PopupNodeSave : PopupListRow<PopupSaveRowView>
{
    public const string t_loadFailedText = "セーブデータの\n読み込みに\n失敗しました...";

    /// <summary>
    /// Stays -1 until SetSaveDataID gives the row a slot.
    /// </summary>
    int _saveDataID = -1;

    protected override void Awake()
    {
        if (Decision != null) Decision.Clicked += ButtonPushLoadStart;
    }

    /// <summary>The slot this row shows.</summary>
    public int SaveDataID => _saveDataID;

    public void SetSaveDataID(int id) => _saveDataID = id;

    protected override void Start() => SetupInfomation();

    /// <summary>
    /// Drops the fraction and the seconds left over: 3725.9 becomes 3725, which is 1 hour and 125 /
    /// 60 = 2 minutes, shown as 01:02. Hours past 99 simply take more digits.
    /// </summary>
    public static string ParamsText(float playTimeSec, int dearPoint)
    {
        int seconds = (int)playTimeSec;
        int hours = seconds / 3600, minutes = seconds % 3600 / 60;
        var inv = CultureInfo.InvariantCulture;
        return "<color=#606060ff>Time   " + hours.ToString("00", inv) + ":" + minutes.ToString("00", inv) + "</color>\n"
            + "<color=magenta>親愛度 " + dearPoint.ToString(inv) + "</color>\n";
    }

    /// <summary>Loads the slot to read what it shows; a slot that fails to load keeps the template's texts.</summary>
    public void SetupInfomation()
    {
        var global = Runtime.Need<GlobalDataManager>();
        var dear = Runtime.Need<DearManager>();
        var save = Runtime.Need<SaveDataManager>();
        if (global == null || dear == null || save == null) return;
        if (!save.ExecLocalLoad(false, _saveDataID)) return;
        var chara = global.CharaType;
        SetIcon(View.Icon, View.Faces, (int)chara);
        // Indexes count from zero, so this asks for the last one; any value but 0 shows the crown.
        View.Crown.Enabled = global.GetMiniqueClearTurn(GlobalDataManager.t_MaxMiniqueNum - 1, false) != 0;
        // Slot ids count from zero, the shown number from one: id 0 reads as 1.
        SetText(View.Name, "セーブデータ" + (_saveDataID + 1).ToString(CultureInfo.InvariantCulture));
        SetText(View.Params, ParamsText(global.PlayTime, dear.DearPoint));
    }

    public void ButtonPushLoadStart()
    {
        var save = Runtime.Need<SaveDataManager>();
        if (save == null) return;
        UiSound.Select(Runtime);
        // Loaded again because another row may have loaded its slot since this one was filled. The
        // scene changes and the list closes only on success; a failure leaves the list open under
        // a message.
        if (save.ExecLocalLoad(false, _saveDataID))
        {
            Runtime.Need<MySceneManager>()?.LoadScene(MySceneManager.Scene.Home, 0.5f);
            Runtime.Resolve<ISaveSelectHook>()?.SaveSelectEnd();
            Runtime.Need<ScrollPopup>()?.ClosePop();
        }
        else Runtime.Need<MessagePopup>()?.Pop(t_loadFailedText, PopButtonType.OK, 0);
    }
}
