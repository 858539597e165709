using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Text;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>The save tools' list: a title, a scrolling list of files or days, each with what it holds, and the close pill.</summary>
public static class SaveFileListLayout
{
    public const float PanelWidth = 980, PanelHeight = 1540;
    public const float RowHeight = 210;

    public static readonly Template Template = new("SaveFileListPopup", Build);
    public static readonly Template Row = new("SaveFileListRow", BuildRow);

    public static SceneObject Build(SceneObject parent)
    {
        var popup = PopupLook.AddPopupRoot(parent, "SaveFileListPopup");
        var block = PopupLook.AddRayBlock(popup);
        var panel = PopupLook.AddPanel(popup, PanelWidth, PanelHeight, -20);
        var title = PopupLook.AddText(panel, "Title", Anchor.Top, 0, 56, 760, 90, "", 56, PopupLook.Ink, TextAlign.MiddleCenter, TextOverflow.Shrink);
        var (content, scroll) = PopupLook.AddScrollList(panel, -10, -480);
        var close = PopupLook.AddPill(panel, "Close", Anchor.Bottom, 0, -60, 360, 130, ButtonColor.Purple, ScrollPopupLayout.t_closeLabel, 52);
        PopupLook.AddPopAnimations(popup);
        popup.AddComponent<SaveFileListPopup>(p =>
        {
            p._popupBase = panel;
            p._rayBlock = block;
            p._textTitle = title;
            p._content = content;
            p._scrollList = scroll;
            p._buttonClose = close;
            p._rowTemplate = Row;
        });
        return popup;
    }

    static SceneObject BuildRow(SceneObject parent)
    {
        var row = parent.Add("Entry", Anchor.TopStretch, 0, 0, -8, RowHeight);
        var plate = Panels.ListRow;
        row.AddImage(plate.Picture, slice: plate.Border);
        var heading = PopupLook.AddText(row, "Heading", Anchor.TopLeft, 40, 22, 600, 60, "", 42, PopupLook.Ink, TextAlign.MiddleLeft, TextOverflow.Shrink);
        var details = PopupLook.AddText(row, "Details", Anchor.TopLeft, 40, 86, 600, 104, "", 36, PopupLook.SoftInk, TextAlign.MiddleLeft, TextOverflow.Shrink);
        var pick = PopupLook.AddPill(row, "Pick", Anchor.Right, -26, 0, 220, 130, ButtonColor.Green, "えらぶ", 42);
        row.AddComponent<SaveFileListRow>(r =>
        {
            r._button = pick;
            r._textHeading = heading;
            r._textDetails = details;
        });
        return row;
    }
}
