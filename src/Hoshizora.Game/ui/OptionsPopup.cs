/*
 * Edits the sound volumes and the battle speed-up directly in GlobalDataManager, so the panel
 * keeps no copy of its own. BindButtons ties the view's controls to their handlers when the popup
 * wakes, and Pop copies the stored values into the view at each opening. Each handler tests IsOpen
 * first, so presses during the opening bounce or the closing do nothing. Volume steps then pass
 * through ChangeSe or ChangeBgm, which store the new level before showing it.
 */
using System.Globalization;
using Hoshizora.Game.Core;
using Hoshizora.Game.Save;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Input;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>
/// The settings panel: effect and music volume (0 to 10), the battle speed-up and a save button.
/// It edits the game-wide state directly; the values are written with the next save.
/// </summary>
public sealed class OptionsPopup : Popup<OptionsPopup, OptionsPopupView>
{
    public const int t_maxVolume = 10;
    public const string t_savedText = "セーブしました！";

    GlobalDataManager? Global => Runtime.Need<GlobalDataManager>();

    protected override void BindButtons(OptionsPopupView view)
    {
        view.Close.Clicked += ButtonPushClose;
        view.SePlus.Clicked += ButtonPushSE_Plus;
        view.SeMinus.Clicked += ButtonPushSE_Minus;
        view.BgmPlus.Clicked += ButtonPushBGM_Plus;
        view.BgmMinus.Clicked += ButtonPushBGM_Minus;
        view.Save.Clicked += ButtonPushCloudBackup;
        view.OtherSettings.Clicked += ButtonPushOtherSettings;
        view.SpeedMinique.ValueChanged += _ => ToggleChangeSpeedMinique();
    }

    /// <summary>Opens at once, showing the values as they stand.</summary>
    public void Pop() => OpenNow(() =>
    {
        if (Global is not { } global) return;
        SetSeVolumeNum(global.SeVolume);
        SetBgmVolumeNum(global.BgmVolume);
        // Should this assignment raise ValueChanged, ToggleChangeSpeedMinique ignores it: OpenNow
        // runs this fill in OpenWait, before IsOpen turns true.
        View.SpeedMinique.IsOn = global.SpeedMinique;
    });

    /// <summary>
    /// The invariant culture keeps the digits handed to the converter the same on every system.
    /// </summary>
    static string VolumeText(int num) => StringWidthConverter.ConvertToFullWidthNum(num.ToString(CultureInfo.InvariantCulture));

    void SetSeVolumeNum(int num) => View.SeVolume.Text = VolumeText(num);

    void SetBgmVolumeNum(int num) => View.BgmVolume.Text = VolumeText(num);

    public void ButtonPushClose()
    {
        if (!IsOpen) return;
        // Closing through CloseBy leaves this button in ClosedBy, which tells a press from a
        // forced close.
        CloseBy(View.Close, playSe: true);
    }

    public void ButtonPushSE_Plus() => ChangeSe(+1);
    public void ButtonPushSE_Minus() => ChangeSe(-1);
    public void ButtonPushBGM_Plus() => ChangeBgm(+1);
    public void ButtonPushBGM_Minus() => ChangeBgm(-1);

    void ChangeSe(int step)
    {
        if (!IsOpen || Global is not { } global) return;
        // The clamp holds the level in 0 to 10: a plus at 10 gives 11, is stored as 10, and still
        // plays the cursor sound.
        global.SeVolume = Math.Clamp(global.SeVolume + step, 0, t_maxVolume);
        SetSeVolumeNum(global.SeVolume);
        UiSound.Cursor(Runtime);
    }

    void ChangeBgm(int step)
    {
        if (!IsOpen || Global is not { } global) return;
        global.BgmVolume = Math.Clamp(global.BgmVolume + step, 0, t_maxVolume);
        // The sound manager takes the level scaled by t_volumeStep, not the raw 0 to 10 number.
        // Without a manager only this call is skipped.
        Runtime.Need<SoundManager>()?.SetBGMVolume(global.BgmVolume * SoundManager.t_volumeStep);
        SetBgmVolumeNum(global.BgmVolume);
        UiSound.Cursor(Runtime);
    }

    public void ToggleChangeSpeedMinique()
    {
        if (!IsOpen || Global is not { } global) return;
        global.SpeedMinique = View.SpeedMinique.IsOn;
        UiSound.Cursor(Runtime);
    }

    public void ButtonPushCloudBackup()
    {
        if (!IsOpen) return;
        Runtime.Need<SaveDataManager>()?.ExecSave();
        Runtime.Need<MessagePopup>()?.Pop(t_savedText, PopButtonType.OK, 0);
    }

    /// <summary>Opens the desktop settings page over this panel, which stays open underneath.</summary>
    public void ButtonPushOtherSettings()
    {
        // With no settings page to open, the press ends here, before the select sound.
        if (!IsOpen || Runtime.Resolve<SettingsPopup>() is not { } page) return;
        UiSound.Select(Runtime);
        page.Open();
    }

    /// <summary>Escape or Enter closes the panel.</summary>
    protected override Button? KeyButton(Key key) => View.Close;
}
