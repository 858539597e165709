using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Text;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>The options popup's template: two volume rows, the battle-speed switch, the save pill, the pill to the other settings and the close pill.</summary>
public static class OptionsPopupLayout
{
    public const float PanelWidth = 900, PanelHeight = 1400;

    public static readonly Template Template = new("OptionsPopup", Build);

    public static SceneObject Build(SceneObject parent)
    {
        var popup = PopupLook.AddPopupRoot(parent, "OptionsPopup");
        var block = PopupLook.AddRayBlock(popup);
        var panel = PopupLook.AddPanel(popup, PanelWidth, PanelHeight);
        PopupLook.AddText(panel, "Title", Anchor.Top, 0, 70, 600, 90, "オプション", 62, PopupLook.Ink);

        var (seMinus, seText, sePlus) = VolumeRow(panel, "SE", 210, "効果音");
        var (bgmMinus, bgmText, bgmPlus) = VolumeRow(panel, "BGM", 420, "BGM");
        var toggle = PopupLook.AddSwitchRow(panel, "Speed", 630, 170, "バトル高速");

        var save = PopupLook.AddPill(panel, "Save", Anchor.Top, 0, 830, 420, 130, ButtonColor.Green, "セーブする", 50);
        var more = PopupLook.AddPill(panel, "OtherSettings", Anchor.Top, 0, 990, 480, 130, ButtonColor.Blue, SettingsPopupLayout.t_title, 46);
        var close = PopupLook.AddPill(panel, "Close", Anchor.Bottom, 0, -62, 360, 130, ButtonColor.Purple, "閉じる", 52);
        PopupLook.AddPopAnimations(popup);
        popup.AddComponent<OptionsPopup>(p =>
        {
            p._popupBase = panel;
            p._rayBlock = block;
            p._toggleMinique = toggle;
            p._textSEVolume = seText;
            p._textBGMVolume = bgmText;
            p._buttonClose = close;
            p._buttonSEPlus = sePlus;
            p._buttonSEMinus = seMinus;
            p._buttonBGMPlus = bgmPlus;
            p._buttonBGMMinus = bgmMinus;
            p._buttonCloudBackup = save;
            p._buttonOtherSettings = more;
        });
        return popup;
    }

    static (Button Minus, Label Value, Button Plus) VolumeRow(SceneObject panel, string name, float y, string caption)
    {
        var row = panel.Add(name, Anchor.TopStretch, 0, y, -110, 170);
        var plate = Panels.ListRow;
        row.AddImage(plate.Picture, slice: plate.Border);
        PopupLook.AddText(row, "Caption", Anchor.Left, 44, 0, 230, 90, caption, 48, PopupLook.Ink, TextAlign.MiddleLeft, TextOverflow.Shrink);
        var minus = PopupLook.AddRound(row, "Minus", Anchor.Left, 300, 4, 130, ButtonIcon.Minus);
        var value = PopupLook.AddText(row, "Value", Anchor.Left, 440, 0, 170, 100, "", 64, PopupLook.Ink);
        var plus = PopupLook.AddRound(row, "Plus", Anchor.Left, 620, 4, 130, ButtonIcon.Plus);
        return (minus, value, plus);
    }
}
