/*
 * Builds the message popup as a template that can be stamped out under any parent. Build makes the
 * root and its ray block, then the panel holding an empty text label, an OK pill and a Yes/No
 * pair, and finally hands these parts to MessagePopup in one view. Both sets of answers exist in
 * each copy, whichever one a message needs.
 */
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Text;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>The message popup's template: the dimmed blocker, the panel with its text and the OK or Yes/No pills.</summary>
public static class MessagePopupLayout
{
    public const float PanelWidth = 880;

    static readonly TextLook t_text = TextLooks.InkBody with { Size = 50, Overflow = TextOverflow.Shrink, LineSpacing = 1.05f };

    public static readonly Template Template = new("MessagePopup", Build);

    public static SceneObject Build(SceneObject parent)
    {
        var popup = PopupLook.AddPopupRoot(parent, "MessagePopup");
        var block = PopupLook.AddRayBlock(popup);
        var panel = PopupLook.AddPanel(popup, PanelWidth, MessagePopup.t_baseHeight);
        var text = panel.Add("Text", Box.Fill(-130, -300, 0, -60)).AddLabel("", t_text);
        var ok = PopupLook.AddPill(panel, "OK", new Box(Anchor.Bottom, 0, -62, 330, 130), ButtonColor.Blue, "OK", 52);
        // The row is 300 + 50 + 300 = 650 wide, inside the 880 panel, and shares OK's -62 offset
        // so either set sits at the same height.
        var answers = Flow.Row(panel, spacing: 50, across: FlowAlign.End, crossOffset: -62);
        var yes = answers.Add(PopupLook.AddPill(panel, "Yes", Box.Sized(300, 130), ButtonColor.Pink, "はい", 52));
        var no = answers.Add(PopupLook.AddPill(panel, "No", Box.Sized(300, 130), ButtonColor.Blue, "いいえ", 52));
        PopupLook.AddPopAnimations(popup);
        var view = new MessagePopupView(panel, block, text, ok, yes, no);
        popup.AddComponent<MessagePopup>(p => p.Bind(view));
        return popup;
    }
}
