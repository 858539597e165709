using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Minique;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>The list popup's template: a tall panel with a scrolling, clipped list and a close pill.</summary>
public static class ScrollPopupLayout
{
    public const float PanelWidth = 980, PanelHeight = 1540;

    public static readonly Template Template = new("ScrollPopup", Build);

    /// <summary>The close button's word, the same on every list.</summary>
    public const string t_closeLabel = "閉じる";

    public static SceneObject Build(SceneObject parent)
    {
        // The list builds the quest and magic rows through the mini quest's builders, on any screen.
        MiniqueRows.Register(parent.Runtime);
        var popup = PopupLook.AddPopupRoot(parent, "ScrollPopup");
        var block = PopupLook.AddRayBlock(popup);
        var panel = PopupLook.AddPanel(popup, PanelWidth, PanelHeight, -20);
        var (content, scroll) = PopupLook.AddScrollList(panel, -66, -332);
        var close = PopupLook.AddPill(panel, "Close", new Box(Anchor.Bottom, 0, -60, 360, 130), ButtonColor.Purple, t_closeLabel, 52);
        PopupLook.AddPopAnimations(popup);
        var rows = new Template?[(int)ScrollPopup.PopType.SaveSelect + 1];
        rows[(int)ScrollPopup.PopType.Work] = PopupRowLayout.Work;
        rows[(int)ScrollPopup.PopType.Meal] = PopupRowLayout.Meal;
        rows[(int)ScrollPopup.PopType.Gift] = PopupRowLayout.Gift;
        rows[(int)ScrollPopup.PopType.SaveSelect] = PopupRowLayout.Save;
        rows[(int)ScrollPopup.PopType.Minique] = PopupRowLayout.Quest;
        var view = new ScrollPopupView(panel, block, content, scroll, close, rows);
        popup.AddComponent<ScrollPopup>(p => p.Bind(view));
        return popup;
    }
}
