using System.Globalization;
using Hoshizora.Game.Core;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Input;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>
/// The settings panel: effect and music volume (0 to 10), the battle speed-up and a save button.
/// It edits the game-wide state directly; the values are written with the next save.
/// </summary>
public sealed class OptionsPopup : SingletonComponent<OptionsPopup>, IKeyHandler
{
    public enum PopMode { None = 0, OpenWait = 1, Main = 2, CloseWait = 3 }

    public const int t_maxVolume = 10;
    public const string t_savedText = "セーブしました！";

    public SceneObject? _popupBase;
    public SceneObject? _rayBlock;
    public Toggle? _toggleMinique;
    public Label? _textSEVolume;
    public Label? _textBGMVolume;
    public BasicAnimationController? _animController;
    public PopMode _currentMode = PopMode.None;

    public Button? _buttonClose;
    public Button? _buttonSEPlus;
    public Button? _buttonSEMinus;
    public Button? _buttonBGMPlus;
    public Button? _buttonBGMMinus;
    public Button? _buttonCloudBackup;
    public Button? _buttonOtherSettings;

    public PopMode CurrentMode => _currentMode;

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed) return;
        _animController ??= Owner.GetComponentInChildren<BasicAnimationController>(includeInactive: true);
        if (_buttonClose != null) _buttonClose.Clicked += ButtonPushClose;
        if (_buttonSEPlus != null) _buttonSEPlus.Clicked += ButtonPushSE_Plus;
        if (_buttonSEMinus != null) _buttonSEMinus.Clicked += ButtonPushSE_Minus;
        if (_buttonBGMPlus != null) _buttonBGMPlus.Clicked += ButtonPushBGM_Plus;
        if (_buttonBGMMinus != null) _buttonBGMMinus.Clicked += ButtonPushBGM_Minus;
        if (_buttonCloudBackup != null) _buttonCloudBackup.Clicked += ButtonPushCloudBackup;
        if (_buttonOtherSettings != null) _buttonOtherSettings.Clicked += ButtonPushOtherSettings;
        if (_toggleMinique != null) _toggleMinique.ValueChanged += _ => ToggleChangeSpeedMinique();
        SetPopupActive(false);
    }

    public void Pop()
    {
        SetPopupActive(true);
        _animController?.SetAnimation(BasicAnimationController.AnimType.Pop);
        if (GlobalDataManager.Instance is { } global)
        {
            SetSeVolumeNum(global.SeVolume);
            SetBgmVolumeNum(global.BgmVolume);
            if (_toggleMinique != null) _toggleMinique.IsOn = global.SpeedMinique;
        }
        _currentMode = PopMode.OpenWait;
    }

    public bool IsPop() => _currentMode != PopMode.None;

    public void ForceClose() => ClosePop();

    public void ClosePop()
    {
        UiSound.PopClose();
        _animController?.SetAnimation(BasicAnimationController.AnimType.PopRev);
        _currentMode = PopMode.CloseWait;
    }

    protected override void Update(float dt)
    {
        if (_currentMode == PopMode.CloseWait && _animController != null && _animController.IsEndAnimation())
        {
            _currentMode = PopMode.None;
            SetPopupActive(false);
        }
        else if (_currentMode == PopMode.OpenWait && _animController != null && _animController.IsEndAnimation())
            _currentMode = PopMode.Main;
    }

    void SetPopupActive(bool active) => PopupStacking.SetShown(this, _popupBase, _rayBlock, active);

    static string VolumeText(int num) => StringWidthConverter.ConvertToFullWidthNum(num.ToString(CultureInfo.InvariantCulture));

    void SetSeVolumeNum(int num)
    {
        if (_textSEVolume != null) _textSEVolume.Text = VolumeText(num);
    }

    void SetBgmVolumeNum(int num)
    {
        if (_textBGMVolume != null) _textBGMVolume.Text = VolumeText(num);
    }

    public static int CountChar(string str, string c) => MessagePopup.CountChar(str, c);

    public void ButtonPushClose()
    {
        if (_currentMode != PopMode.Main) return;
        ClosePop();
    }

    public void ButtonPushSE_Plus() => ChangeSe(+1);
    public void ButtonPushSE_Minus() => ChangeSe(-1);
    public void ButtonPushBGM_Plus() => ChangeBgm(+1);
    public void ButtonPushBGM_Minus() => ChangeBgm(-1);

    void ChangeSe(int step)
    {
        if (_currentMode != PopMode.Main || GlobalDataManager.Instance is not { } global) return;
        global.SeVolume = Math.Clamp(global.SeVolume + step, 0, t_maxVolume);
        SetSeVolumeNum(global.SeVolume);
        UiSound.Cursor();
    }

    void ChangeBgm(int step)
    {
        if (_currentMode != PopMode.Main || GlobalDataManager.Instance is not { } global) return;
        global.BgmVolume = Math.Clamp(global.BgmVolume + step, 0, t_maxVolume);
        SoundManager.Instance?.SetBGMVolume(global.BgmVolume * SoundManager.t_volumeStep);
        SetBgmVolumeNum(global.BgmVolume);
        UiSound.Cursor();
    }

    public void ToggleChangeSpeedMinique()
    {
        if (_currentMode != PopMode.Main || GlobalDataManager.Instance is not { } global || _toggleMinique == null) return;
        global.SpeedMinique = _toggleMinique.IsOn;
        UiSound.Cursor();
    }

    public void ButtonPushCloudBackup()
    {
        if (_currentMode != PopMode.Main) return;
        SaveDataManager.Instance?.ExecSave();
        MessagePopup.Instance?.Pop(t_savedText, PopButtonType.OK, 0);
    }

    /// <summary>Opens the desktop settings page over this panel, which stays open underneath.</summary>
    public void ButtonPushOtherSettings()
    {
        if (_currentMode != PopMode.Main || SettingsPopup.InstanceOrNull is not { } page) return;
        UiSound.Select();
        page.Open();
    }

    /// <summary>Escape or Enter closes the topmost open options panel.</summary>
    public bool HandleKey(Key key)
    {
        if (key != Key.Escape && key != Key.Enter) return false;
        if (_currentMode == PopMode.None || !PopupKeys.IsTopmost(_rayBlock)) return false;
        if (_currentMode == PopMode.Main) PopupKeys.Press(_buttonClose);
        return true;
    }
}
