/*
 * Builds the save tools' list popup and, as a separate template, the row it is filled with. The
 * popup is made with an empty title and no rows; its view carries the Row template along with the
 * list's content object, so the bound component can add rows later. A row has a heading and
 * details on the left and a pick pill on the right, and is bound to its own component.
 */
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
        // Left empty for the component to fill, since the popup lists either files or days. The
        // look shrinks a long title to its box.
        var title = PopupLook.AddText(panel, "Title", new Box(Anchor.Top, 0, 56, 760, 90), "", TextLooks.InkBody with { Size = 56, Overflow = TextOverflow.Shrink });
        var (content, scroll) = PopupLook.AddScrollList(panel, -10, -480);
        var close = PopupLook.AddPill(panel, "Close", new Box(Anchor.Bottom, 0, -60, 360, 130), ButtonColor.Purple, ScrollPopupLayout.t_closeLabel, 52);
        PopupLook.AddPopAnimations(popup);
        // Row is a static field initialised after Template, so it is set by the time a popup is
        // built only if Template's constructor does not build at once.
        var view = new SaveFileListView(panel, block, title, content, scroll, close, Row);
        popup.AddComponent<SaveFileListPopup>(p => p.Bind(view));
        return popup;
    }

    static SceneObject BuildRow(SceneObject parent)
    {
        var row = LayoutKit.Plate(parent, "Entry", PanelLooks.ListRow, new Box(Anchor.TopStretch, 0, 0, -8, RowHeight));
        // The lines fill the 210 high row: the heading takes 22 to 82 and the details 86 to 190,
        // leaving 20 below. A larger text box means raising RowHeight too.
        var lines = Flow.Column(row, spacing: 4, across: FlowAlign.Start, offset: 22, crossOffset: 40);
        var heading = lines.Add(PopupLook.AddText(row, "Heading", Box.Sized(600, 60), "", TextLooks.RowCaption.Sized(42)));
        var details = lines.Add(PopupLook.AddText(row, "Details", Box.Sized(600, 104), "", TextLooks.RowCaption with { Size = 36, Color = LayoutKit.SoftInk }));
        var pick = PopupLook.AddPill(row, "Pick", new Box(Anchor.Right, -26, 0, 220, 130), ButtonColor.Green, "えらぶ", 42);
        var view = new SaveFileListRowView(pick, heading, details);
        row.AddComponent<SaveFileListRow>(r => r.Bind(view));
        return row;
    }
}
