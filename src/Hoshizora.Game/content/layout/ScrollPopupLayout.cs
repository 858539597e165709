using Hoshizora.Game.Content.Art.Ui;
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
        var popup = PopupLook.AddPopupRoot(parent, "ScrollPopup");
        var block = PopupLook.AddRayBlock(popup);
        var panel = PopupLook.AddPanel(popup, PanelWidth, PanelHeight, -20);
        var (content, scroll) = PopupLook.AddScrollList(panel, -66, -332);
        var close = PopupLook.AddPill(panel, "Close", Anchor.Bottom, 0, -60, 360, 130, ButtonColor.Purple, t_closeLabel, 52);
        PopupLook.AddPopAnimations(popup);
        popup.AddComponent<ScrollPopup>(p =>
        {
            p._popupBase = panel;
            p._rayBlock = block;
            p._content = content;
            p._scrollList = scroll;
            p._buttonOK = close;
            p._nodeTemplates[(int)ScrollPopup.PopType.Work] = PopupRowLayout.Work;
            p._nodeTemplates[(int)ScrollPopup.PopType.Meal] = PopupRowLayout.Meal;
            p._nodeTemplates[(int)ScrollPopup.PopType.Gift] = PopupRowLayout.Gift;
            p._nodeTemplates[(int)ScrollPopup.PopType.SaveSelect] = PopupRowLayout.Save;
            p._nodeTemplates[(int)ScrollPopup.PopType.Minique] = PopupRowLayout.Quest;
        });
        return popup;
    }
}
