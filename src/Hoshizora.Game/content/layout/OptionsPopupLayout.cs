/*
 * Lays out the options popup from the shared PopupLook and Flow helpers and binds its controls to
 * an OptionsPopup component. Build makes the blocker and panel, stacks the setting rows in one
 * column and the pills in another, then adds the animations and the view. VolumeRow builds the
 * sound effect and music rows alike and returns their controls for that view.
 */
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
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
        PopupLook.AddText(panel, "Title", new Box(Anchor.Top, 0, 70, 600, 90), "オプション", TextLooks.PopupTitle);

        // Three rows of 170 with gaps of 40 run from 210 to 800, just above the button column at
        // 830. A fourth row would need that offset moved.
        var rows = Flow.Column(panel, spacing: 40, across: FlowAlign.Stretch, offset: 210);
        var (seMinus, seText, sePlus) = VolumeRow(rows, "SE", "効果音");
        var (bgmMinus, bgmText, bgmPlus) = VolumeRow(rows, "BGM", "BGM");
        // The y of 0 is only a placeholder, since the column decides where the row stands.
        var toggle = rows.Add(PopupLook.AddSwitchRow(panel, "Speed", 0, 170, "バトル高速"));

        var buttons = Flow.Column(panel, spacing: 30, offset: 830);
        var save = buttons.Add(PopupLook.AddPill(panel, "Save", Box.Sized(420, 130), ButtonColor.Green, "セーブする", 50));
        var more = buttons.Add(PopupLook.AddPill(panel, "OtherSettings", Box.Sized(480, 130), ButtonColor.Blue, SettingsPopupLayout.t_title, 46));
        var close = PopupLook.AddPill(panel, "Close", new Box(Anchor.Bottom, 0, -62, 360, 130), ButtonColor.Purple, "閉じる", 52);
        // The clips look up the children named Panel and RayBlock, so they go on the popup that
        // holds both.
        PopupLook.AddPopAnimations(popup);
        // The view wants text, minus, plus, while VolumeRow returns minus, text, plus; mind the
        // order when editing.
        var view = new OptionsPopupView(panel, block, seText, seMinus, sePlus, bgmText, bgmMinus, bgmPlus, toggle, save, more, close);
        popup.AddComponent<OptionsPopup>(p => p.Bind(view));
        return popup;
    }

    static (Button Minus, Label Value, Button Plus) VolumeRow(Flow rows, string name, string caption)
    {
        // The plate is created under the column's parent and then handed to the column to be
        // placed. It is 110 narrower than the panel, so 790 wide.
        var row = rows.Add(LayoutKit.Plate(rows.Parent, name, PanelLooks.ListRow, new Box(Anchor.TopStretch, 0, 0, -110, 170)));
        PopupLook.AddText(row, "Caption", new Box(Anchor.Left, 44, 0, 230, 90), caption, TextLooks.RowCaption);
        // The round buttons sit a little low, level with the figures' baseline.
        var controls = Flow.Row(row, spacing: 10, along: FlowAlign.Start, offset: 300);
        // The controls start at 300, past the caption's end at 274, and take 130 + 10 + 170 + 10 +
        // 130 = 450, ending at 750 inside the row.
        var minus = controls.Add(PopupLook.AddRound(row, "Minus", new Box(Anchor.Center, 0, 4, 130, 130), ButtonIcon.Minus));
        var value = controls.Add(PopupLook.AddText(row, "Value", Box.Sized(170, 100), "", TextLooks.InkBody.Sized(64)));
        var plus = controls.Add(PopupLook.AddRound(row, "Plus", new Box(Anchor.Center, 0, 4, 130, 130), ButtonIcon.Plus));
        return (minus, value, plus);
    }
}
