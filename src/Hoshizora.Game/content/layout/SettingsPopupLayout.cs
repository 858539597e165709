using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Text;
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
        PopupLook.AddText(panel, "Title", Anchor.Top, 0, 60, 700, 90, t_title, 60, PopupLook.Ink);

        var fullScreen = PopupLook.AddSwitchRow(panel, "FullScreen", 180, t_rowHeight, "全画面");
        var mute = PopupLook.AddSwitchRow(panel, "MuteInBackground", 345, t_rowHeight, "裏にいるときは消音");
        var reduced = PopupLook.AddSwitchRow(panel, "ReducedMotion", 510, t_rowHeight, "動きをへらす");
        var reset = WindowRow(panel, 675);

        PopupLook.AddText(panel, "SaveCaption", Anchor.Top, 0, 850, 700, 70, "セーブ", 48, PopupLook.Ink);
        var tools = panel.Add("SaveTools", Anchor.TopStretch, 0, 930, -110, 130);
        var export = PopupLook.AddPill(tools, "Export", Anchor.Left, 0, 0, 244, 130, ButtonColor.Green, "書き出す", 42);
        var import = PopupLook.AddPill(tools, "Import", Anchor.Center, 0, 0, 244, 130, ButtonColor.Blue, "読み込む", 42);
        var restore = PopupLook.AddPill(tools, "Restore", Anchor.Right, 0, 0, 244, 130, ButtonColor.Yellow, "もとに戻す", 40);
        PopupLook.AddText(panel, "DropHint", Anchor.Top, 0, 1090, 780, 110, t_dropHint, 36, PopupLook.SoftInk);

        var close = PopupLook.AddPill(panel, "Close", Anchor.Bottom, 0, -62, 360, 130, ButtonColor.Purple, "閉じる", 52);
        PopupLook.AddPopAnimations(popup);
        popup.AddComponent<SettingsPopup>(p =>
        {
            p._popupBase = panel;
            p._rayBlock = block;
            p._toggleFullScreen = fullScreen;
            p._toggleMuteInBackground = mute;
            p._toggleReducedMotion = reduced;
            p._buttonResetWindow = reset;
            p._buttonExport = export;
            p._buttonImport = import;
            p._buttonRestore = restore;
            p._buttonClose = close;
        });
        return popup;
    }

    static Button WindowRow(SceneObject panel, float y)
    {
        var row = panel.Add("WindowSize", Anchor.TopStretch, 0, y, -110, t_rowHeight);
        var plate = Panels.ListRow;
        row.AddImage(plate.Picture, slice: plate.Border);
        PopupLook.AddText(row, "Caption", Anchor.Left, 44, 0, 400, 90, "ウィンドウの大きさ", 48, PopupLook.Ink, TextAlign.MiddleLeft, TextOverflow.Shrink);
        return PopupLook.AddPill(row, "Reset", Anchor.Right, -30, 0, 240, 110, ButtonColor.Blue, "リセット", 40);
    }
}
