using System.Globalization;
using System.Numerics;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Minique;

/// <summary>
/// What the battle screen shows of the battle: the call in the middle, the stage, win and lose banner,
/// the combo count, the command buttons and the money, turn and stage figures of the status bar.
/// </summary>
public sealed class MiniqueBattleDisplay
{
    public const int t_finalStageSpriteID = 4;
    public const int t_winSpriteID = 5;
    public const int t_loseSpriteID = 6;

    readonly MiniqueView _view;
    readonly Bindable<double> _money = new(double.NaN);
    readonly Bindable<int> _turn = new(-1);
    readonly Bindable<int> _stage = new(-1);
    int _stageCount;
    SceneObject? _comboNumObject;

    public MiniqueBattleDisplay(MiniqueView view)
    {
        _view = view;
        _money.BindValueChanged(c => SetText(view.Money, FullWidth(c.NewValue.ToString("N0", CultureInfo.InvariantCulture))));
        _turn.BindValueChanged(c => SetText(view.Turn, FullWidth(c.NewValue.ToString(CultureInfo.InvariantCulture)) + "ターン経過"));
        _stage.BindValueChanged(c => SetText(view.Stage, "ステージ " + FullWidth(c.NewValue.ToString(CultureInfo.InvariantCulture)) + "/" +
            FullWidth(_stageCount.ToString(CultureInfo.InvariantCulture))));
    }

    static string FullWidth(string digits) => StringWidthConverter.ConvertToFullWidthNum(digits);

    static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>The status bar's figures: the money held, the turn (1 before the first command) and the stage of the stage count.</summary>
    public void ShowFigures(IMiniqueWallet? wallet, int turnCount, int currentStage, MiniqueData? quest)
    {
        if (wallet != null) _money.Value = wallet.Money;
        _turn.Value = Math.Max(turnCount, 1);
        if (quest == null) return;
        _stageCount = quest.Stage;
        _stage.Value = Math.Min(currentStage + 1, quest.Stage);
    }

    // ---- the call in the middle ----

    public void SetCenterText(string text)
    {
        if (_view.CenterText == null) return;
        _view.CenterText.Text = text;
        _view.CenterText.Owner.SetActive(true);
    }

    public void SetCenterTextActive(bool active) => _view.CenterText?.Owner.SetActive(active);

    public bool IsCenterTextShown => _view.CenterText != null && _view.CenterText.Owner.ActiveSelf;

    // ---- the commands ----

    public void SetCommandButtonEnable(bool enable)
    {
        if (_view.CommandButtons == null) return;
        foreach (var b in _view.CommandButtons)
            if (b.Interactable != enable) b.Interactable = enable;
    }

    // ---- the banner ----

    /// <summary>The index of the picture the stage image shows now, or -1.</summary>
    public int ShownStagePicture { get; private set; } = -1;

    int PictureCount => _view.StagePictures?.Count ?? 0;

    public void SetStageImageActive(bool active) => _view.StageImage?.Owner.SetActive(active);

    public void SetStageImage(int stageNo, bool isFinal)
    {
        if (stageNo < 0 || stageNo >= PictureCount) return;
        ShowStagePicture(isFinal ? t_finalStageSpriteID : stageNo, BasicAnimationController.AnimType.Miniq_PopStage);
    }

    public void SetGameoverImage(bool isWin) =>
        ShowStagePicture(isWin ? t_winSpriteID : t_loseSpriteID,
            isWin ? BasicAnimationController.AnimType.Miniq_PopWin : BasicAnimationController.AnimType.Miniq_PopLose);

    void ShowStagePicture(int index, BasicAnimationController.AnimType anim)
    {
        var image = _view.StageImage;
        if (image == null || index < 0 || index >= PictureCount) return;
        ShownStagePicture = index;
        image.Picture = _view.StagePictures![index];
        image.Owner.SetActive(true);
        image.GetComponent<BasicAnimationController>()?.SetAnimation(anim);
    }

    public bool IsStageImageAnimationEnd()
    {
        var anim = _view.StageImage?.GetComponent<BasicAnimationController>();
        return anim == null || anim.IsEndAnimation();
    }

    // ---- the divine hand's combo ----

    public void SetComboNumber(IMiniqueEffects? effects, int num, Vector3 offset)
    {
        if (effects == null || _view.ComboPos == null) return;
        if (_comboNumObject != null && !_comboNumObject.IsDestroyed) _comboNumObject.Destroy();
        _comboNumObject = effects.SetNumber(num, MiniqueNumberLook.Combo, _view.ComboPos, offset, 5.0f, 2.5f);
    }
}
