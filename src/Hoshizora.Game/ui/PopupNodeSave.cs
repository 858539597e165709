using System.Globalization;
using Hoshizora.Game.Core;
using Hoshizora.Game.Economy;
using Hoshizora.Game.Scenes;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>A save slot in the list: its kitten, play time, affection and crown; pressing it continues that game.</summary>
public sealed class PopupNodeSave : PopupListRow
{
    public const string t_loadFailedText = "セーブデータの\n読み込みに\n失敗しました...";

    public Image? _imageIcon;
    public Picture?[]? _images;
    public Image? _imageCrownIcon;
    public Label? _textSaveName;
    public Label? _textParams;
    public int _saveDataID = -1;

    protected override void Awake()
    {
        if (_decisionButton != null) _decisionButton.Clicked += ButtonPushLoadStart;
    }

    public void SetSaveDataID(int id) => _saveDataID = id;

    protected override void Start() => SetupInfomation();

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
        var global = GlobalDataManager.Instance;
        var dear = DearManager.Instance;
        var save = SaveDataManager.Instance;
        if (global == null || dear == null || save == null) return;
        if (!save.ExecLocalLoad(false, _saveDataID)) return;
        var chara = global.CharaType;
        if (_imageIcon != null && _images != null && (int)chara >= 0 && (int)chara < _images.Length && _images[(int)chara] is { } face) _imageIcon.Picture = face;
        if (_imageCrownIcon != null) _imageCrownIcon.Enabled = global.GetMiniqueClearTurn(GlobalDataManager.t_MaxMiniqueNum - 1, false) != 0;
        SetText(_textSaveName, "セーブデータ" + (_saveDataID + 1).ToString(CultureInfo.InvariantCulture));
        SetText(_textParams, ParamsText(global.PlayTime, dear.DearPoint));
    }

    public void ButtonPushLoadStart()
    {
        var save = SaveDataManager.Instance;
        if (save == null) return;
        UiSound.Select(Runtime);
        if (save.ExecLocalLoad(false, _saveDataID))
        {
            MySceneManager.Instance?.LoadScene(MySceneManager.Scene.Home, 0.5f);
            TitleScene.InstanceOrNull?.SaveSelectEnd();
            ScrollPopup.Instance?.ClosePop();
        }
        else MessagePopup.Instance?.Pop(t_loadFailedText, PopButtonType.OK, 0);
    }
}
