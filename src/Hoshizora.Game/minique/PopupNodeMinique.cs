using System.Globalization;
using System.Text;
using Hoshizora.Game.Core;
using Hoshizora.Game.Economy;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Minique;

/// <summary>A quest of the home screen's quest list: stages, recommended affection, reward, its clear mark, and a button that buys it.</summary>
public sealed class PopupNodeMinique : PopupListRow
{
    public const int t_maxShownTurn = 99;

    public Label? _textMiniqueName;
    public Label? _textParams;
    public Label? _clearTurnNum;
    public SceneObject? _nonClearMark;
    public SceneObject? _clearMark;
    public int _miniqueID;
    public bool _EXminiqueFlag;

    int _shownTurn = -1;

    protected override void Awake()
    {
        if (Decision != null) Decision.Clicked += ButtonPushBuyMinique;
    }

    public void SetMiniqueID(int id, bool isEX)
    {
        _miniqueID = id;
        _EXminiqueFlag = isEX;
        _shownTurn = -1;
        if (MiniqueScene.GetMiniqueData(id, isEX) is not { } data) return;
        SetText(_textMiniqueName, data.Name);
        SetText(_textParams, ParamsText(data));
        SetText(ButtonText, "あそぶ\n￥" + data.Price.ToString(CultureInfo.InvariantCulture));
    }

    public static string ParamsText(MiniqueData data)
    {
        var s = new StringBuilder();
        s.Append("<color=#606060ff>ステージ数 ").Append(data.Stage.ToString(CultureInfo.InvariantCulture)).Append("</color>\n");
        s.Append("<color=magenta>推奨親愛度 ").Append(data.Dear == 0 ? "???" : data.Dear.ToString(CultureInfo.InvariantCulture)).Append("</color>\n");
        s.Append("<color=darkblue>報酬金額   ").Append(data.Reward.ToString("N0", CultureInfo.InvariantCulture)).Append("</color>\n");
        return s.ToString();
    }

    /// <summary>The clear turn as the row shows it: at most 99.</summary>
    public static string ClearTurnText(int turn) => Math.Min(turn, t_maxShownTurn).ToString(CultureInfo.InvariantCulture);

    protected override void Update(float dt) => UpdateInfomation();

    public void UpdateInfomation()
    {
        if (MiniqueScene.GetMiniqueData(_miniqueID, _EXminiqueFlag) is not { } data || GlobalDataManager.InstanceOrNull is not { } global) return;
        if (_clearMark != null && _nonClearMark != null && _clearTurnNum != null)
        {
            int turn = global.GetMiniqueClearTurn(_miniqueID, _EXminiqueFlag);
            _clearMark.SetActive(turn != 0);
            _nonClearMark.SetActive(turn == 0);
            if (turn != 0 && turn != _shownTurn) { _clearTurnNum.Text = ClearTurnText(turn); _shownTurn = turn; }
        }
        bool enable = (MoneyManager.InstanceOrNull?.Money ?? 0) >= data.Price;
        if (enable != IsButtonEnabled) SetButtonEnable(enable);
    }

    public void ButtonPushBuyMinique()
    {
        var money = MoneyManager.InstanceOrNull;
        var scenes = MySceneManager.InstanceOrNull;
        var global = GlobalDataManager.InstanceOrNull;
        var list = ScrollPopup.InstanceOrNull;
        var home = Scenes.HomeScene.InstanceOrNull;
        if (money == null || scenes == null || home == null || global == null || list == null || !list.IsMain()) return;
        if (MiniqueScene.GetMiniqueData(_miniqueID, _EXminiqueFlag) is not { } data) return;
        SoundManager.InstanceOrNull?.PlaySE(SoundManager.SE_Type.Cash);
        money.SubMoney(data.Price);
        MiniqueScene.SetMiniqueID(_miniqueID);
        MiniqueScene.SetEXMiniqueFlag(_EXminiqueFlag);
        scenes.LoadScene(MiniqueScene.GetStartScene(MiniqueGameBridge.t_instance, _EXminiqueFlag), 0.5f);
        home.EndHomeScene();
        SaveDataManager.InstanceOrNull?.ExecSave();
        list.ClosePop();
    }
}
