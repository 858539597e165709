/*
 * Fills one quest row from the catalogue, keeps its clear marks and button in step with the game
 * state, and starts the quest when pressed. Bind has to come before SetMiniqueID, which writes
 * into the bound labels and stores the id and EX flag that the updates and the purchase look up
 * again. UpdateInfomation runs every frame and enables the button while the money covers the
 * price.
 */
using System.Globalization;
using System.Text;
using Hoshizora.Game.Save;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Minique;

/// <summary>A quest of the home screen's quest list: stages, recommended affection, reward, its clear mark, and a button that buys it.</summary>
public sealed class PopupNodeMinique : PopupListRow
{
    public const int t_maxShownTurn = 99;

    /// <summary>The row's own texts and marks: name, parameters, the clear turns and the cleared / not yet cleared marks.</summary>
    public sealed record View(Label? MiniqueName, Label? Params, Label? ClearTurnNum, SceneObject? ClearMark, SceneObject? NonClearMark);

    View _view = new(null, null, null, null, null);
    int _miniqueID;
    bool _EXminiqueFlag;
    /// <summary>
    /// The clear turn last written to the label, before the cap of 99; -1 means none written since
    /// the quest was set.
    /// </summary>
    int _shownTurn = -1;

    public void Bind(View view) => _view = view;

    public int MiniqueID => _miniqueID;
    public bool IsEX => _EXminiqueFlag;

    protected override void Awake()
    {
        if (Decision != null) Decision.Clicked += ButtonPushBuyMinique;
    }

    public void SetMiniqueID(int id, bool isEX)
    {
        _miniqueID = id;
        _EXminiqueFlag = isEX;
        _shownTurn = -1;
        // An id the catalogue lacks leaves the old texts standing, and updates and presses then do
        // nothing either.
        if (MiniqueCatalogue.GetMiniqueData(id, isEX) is not { } data) return;
        SetText(_view.MiniqueName, data.Name);
        SetText(_view.Params, ParamsText(data));
        SetText(ButtonText, "あそぶ\n￥" + data.Price.ToString(CultureInfo.InvariantCulture));
    }

    public static string ParamsText(MiniqueData data)
    {
        var s = new StringBuilder();
        s.Append("<color=#606060ff>ステージ数 ").Append(data.Stage.ToString(CultureInfo.InvariantCulture)).Append("</color>\n");
        s.Append("<color=magenta>推奨親愛度 ").Append(data.Dear == 0 ? "???" : data.Dear.ToString(CultureInfo.InvariantCulture)).Append("</color>\n");
        // N0 groups thousands with the invariant comma, so 12000 reads 12,000 in any locale.
        s.Append("<color=darkblue>報酬金額   ").Append(data.Reward.ToString("N0", CultureInfo.InvariantCulture)).Append("</color>\n");
        return s.ToString();
    }

    /// <summary>The clear turn as the row shows it: at most 99.</summary>
    public static string ClearTurnText(int turn) => Math.Min(turn, t_maxShownTurn).ToString(CultureInfo.InvariantCulture);

    protected override void Update(float dt) => UpdateInfomation();

    public void UpdateInfomation()
    {
        if (MiniqueCatalogue.GetMiniqueData(_miniqueID, _EXminiqueFlag) is not { } data || Resolve<GlobalDataManager>() is not { } global) return;
        // The marks and the turn are touched only when all three are bound; the button below is
        // updated either way.
        if (_view is { ClearMark: { } clear, NonClearMark: { } notYet, ClearTurnNum: { } turns })
        {
            int turn = global.GetMiniqueClearTurn(_miniqueID, _EXminiqueFlag);
            clear.SetActive(turn != 0);
            notYet.SetActive(turn == 0);
            // Compares the uncapped turn: 120 is written once as 99 and remembered as 120, so
            // later frames skip the label.
            if (turn != 0 && turn != _shownTurn) { turns.Text = ClearTurnText(turn); _shownTurn = turn; }
        }
        // Without a money manager the player counts as having 0.
        bool enable = (Resolve<MoneyManager>()?.Money ?? 0) >= data.Price;
        if (enable != IsButtonEnabled) SetButtonEnable(enable);
    }

    public void ButtonPushBuyMinique()
    {
        var money = Resolve<MoneyManager>();
        var scenes = Resolve<MySceneManager>();
        var global = Resolve<GlobalDataManager>();
        var list = Resolve<ScrollPopup>();
        var home = Resolve<Scenes.HomeScene>();
        // Everything needed is checked before the payment, so an early return costs the player
        // nothing.
        if (money == null || scenes == null || home == null || global == null || list == null || !list.IsMain()) return;
        if (MiniqueCatalogue.GetMiniqueData(_miniqueID, _EXminiqueFlag) is not { } data) return;
        Resolve<SoundManager>()?.PlaySE(SoundManager.SE_Type.Cash);
        money.SubMoney(data.Price);
        MiniqueRun.Of(Runtime).Choose(_miniqueID, _EXminiqueFlag);
        scenes.LoadScene(MiniqueNextScene.GetStartScene(new MiniqueGameBridge(Runtime), _EXminiqueFlag), 0.5f);
        home.EndHomeScene();
        // Saving follows the payment and the choice, so it runs with the price already deducted.
        Resolve<SaveDataManager>()?.ExecSave();
        list.ClosePop();
    }
}
