/*
 * Builds the settings page on one panel: a column of four rows, then the save tools, a hint and
 * the close pill. Flows space the rows and the tools, while the blocks themselves sit at fixed
 * heights from the panel's top, so they do not move when a row is added. The finished controls are
 * collected in a view and bound to the SettingsPopup component; the switches get no starting state
 * here.
 */
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>
/// The その他の設定 page's template, in the options popup's look: three switches, the window-size
/// reset, the three save tools with a hint about dropping files, and the close pill.
/// </summary>
public static class SettingsPopupLayout
{
    public const string t_title = "その他の設定";
    public const string t_dropHint = "書き出したファイルをウィンドウに\nドロップしても読み込めます";
    public const float PanelWidth = 900, PanelHeight = 1440;
    const float t_rowHeight = 150;

    public static readonly Template Template = new("SettingsPopup", Build);

    public static SceneObject Build(SceneObject parent)
    {
        var popup = PopupLook.AddPopupRoot(parent, "SettingsPopup");
        var block = PopupLook.AddRayBlock(popup);
        var panel = PopupLook.AddPanel(popup, PanelWidth, PanelHeight);
        PopupLook.AddText(panel, "Title", new Box(Anchor.Top, 0, 60, 700, 90), t_title, TextLooks.PopupTitle.Sized(60));

        // Four rows of 150 with gaps of 15 run from 180 to 825, just above the save caption at
        // 850. A fifth row would need 165 more, so everything below and PanelHeight would have to
        // shift.
        var rows = Flow.Column(panel, spacing: 15, across: FlowAlign.Stretch, offset: 180);
        // The y of 0 is only a placeholder, because the flow sets the row's place.
        var fullScreen = rows.Add(PopupLook.AddSwitchRow(panel, "FullScreen", 0, t_rowHeight, "全画面"));
        var mute = rows.Add(PopupLook.AddSwitchRow(panel, "MuteInBackground", 0, t_rowHeight, "裏にいるときは消音"));
        var reduced = rows.Add(PopupLook.AddSwitchRow(panel, "ReducedMotion", 0, t_rowHeight, "動きをへらす"));
        var reset = WindowRow(rows);

        PopupLook.AddText(panel, "SaveCaption", new Box(Anchor.Top, 0, 850, 700, 70), "セーブ", TextLooks.InkBody.Sized(48));
        // The strip is 790 wide (900 - 110), which three pills of 244 and two gaps of 29 fill
        // exactly: 732 + 58. Change one of these numbers and the others must follow.
        var tools = Flow.Row(panel.Add("SaveTools", new Box(Anchor.TopStretch, 0, 930, -110, 130)), spacing: 29);
        var export = tools.Add(PopupLook.AddPill(tools.Parent, "Export", Box.Sized(244, 130), ButtonColor.Green, "書き出す", 42));
        var import = tools.Add(PopupLook.AddPill(tools.Parent, "Import", Box.Sized(244, 130), ButtonColor.Blue, "読み込む", 42));
        var restore = tools.Add(PopupLook.AddPill(tools.Parent, "Restore", Box.Sized(244, 130), ButtonColor.Yellow, "もとに戻す", 40));
        PopupLook.AddText(panel, "DropHint", new Box(Anchor.Top, 0, 1090, 780, 110), t_dropHint, TextLooks.SoftInkBody);

        var close = PopupLook.AddPill(panel, "Close", new Box(Anchor.Bottom, 0, -62, 360, 130), ButtonColor.Purple, "閉じる", 52);
        PopupLook.AddPopAnimations(popup);
        var view = new SettingsPopupView(panel, block, fullScreen, mute, reduced, reset, export, import, restore, close);
        popup.AddComponent<SettingsPopup>(p => p.Bind(view));
        return popup;
    }

    /// <summary>
    /// Builds the row on the flow's own parent and adds it to the flow, so it lines up under the
    /// switches. Only the pill is returned, as the caption never changes.
    /// </summary>
    static Button WindowRow(Flow rows)
    {
        var row = rows.Add(LayoutKit.Plate(rows.Parent, "WindowSize", PanelLooks.ListRow, new Box(Anchor.TopStretch, 0, 0, -110, t_rowHeight)));
        PopupLook.AddText(row, "Caption", new Box(Anchor.Left, 44, 0, 400, 90), "ウィンドウの大きさ", TextLooks.RowCaption);
        return PopupLook.AddPill(row, "Reset", new Box(Anchor.Right, -30, 0, 240, 110), ButtonColor.Blue, "リセット", 40);
    }
}
