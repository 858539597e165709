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

    public static readonly Template Template = new("MessagePopup", Build);

    public static SceneObject Build(SceneObject parent)
    {
        var popup = PopupLook.AddPopupRoot(parent, "MessagePopup");
        var block = PopupLook.AddRayBlock(popup);
        var panel = PopupLook.AddPanel(popup, PanelWidth, MessagePopup.t_baseHeight);
        var text = panel.Add("Text", Anchor.Stretch, 0, -60, -130, -300)
            .AddLabel("", 50, PopupLook.Ink, TextAlign.MiddleCenter, overflow: TextOverflow.Shrink);
        text.LineSpacing = 1.05f;
        var ok = PopupLook.AddPill(panel, "OK", Anchor.Bottom, 0, -62, 330, 130, ButtonColor.Blue, "OK", 52);
        var yes = PopupLook.AddPill(panel, "Yes", Anchor.Bottom, -175, -62, 300, 130, ButtonColor.Pink, "はい", 52);
        var no = PopupLook.AddPill(panel, "No", Anchor.Bottom, 175, -62, 300, 130, ButtonColor.Blue, "いいえ", 52);
        PopupLook.AddPopAnimations(popup);
        popup.AddComponent<MessagePopup>(p =>
        {
            p._popupBase = panel;
            p._popupText = text;
            p._rayBlock = block;
            p._buttonOK = ok;
            p._buttonYES = yes;
            p._buttonNO = no;
        });
        return popup;
    }
}
