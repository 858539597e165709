using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>The review request's template: a few kind words and three answers.</summary>
public static class ReviewPopupLayout
{
    public const string t_title = "おねがいがあるにゃ";
    public const string t_body = "いつも　あそんでくれて\nありがとう！\n\nほしぞらてまりが　きにいったら\nレビューで　おうえんしてね♪";
    public const string t_yes = "レビューする";
    public const string t_later = "また　こんど";
    public const string t_never = "もう　きかないで";

    public static readonly Color t_accent = Color.FromRgb(0xd0487a);

    public static readonly Template t_template = new("ReviewPopup", Build);

    public static SceneObject Build(SceneObject parent)
    {
        var popup = PopupLook.AddPopupRoot(parent, "ReviewPopup");
        var block = PopupLook.AddRayBlock(popup);
        var panel = PopupLook.AddPanel(popup, 900, 1150);
        panel.Add("Heart", Anchor.Top, 0, 70, 110, 110).AddImage(Icons.Heart).PreserveAspect = true;
        PopupLook.AddText(panel, "Title", Anchor.Top, 0, 190, 780, 90, t_title, 62, t_accent);
        PopupLook.AddText(panel, "Body", Anchor.Top, 0, 300, 780, 320, t_body, 44);
        var yes = PopupLook.AddPill(panel, "ButtonReviewSuru", Anchor.Top, 0, 660, 560, 132, ButtonColor.Pink, t_yes);
        var later = PopupLook.AddPill(panel, "ButtonReviewImahaSinai", Anchor.Top, 0, 815, 560, 132, ButtonColor.Blue, t_later);
        var never = PopupLook.AddPill(panel, "ButtonReviewSinai", Anchor.Top, 0, 970, 460, Buttons.PillHeight, ButtonColor.Purple, t_never, 40);
        PopupLook.AddPopAnimations(popup);
        popup.AddComponent<ReviewPopup>(p =>
        {
            p._popupBase = panel;
            p._rayBlock = block;
            p._buttonReviewSuru = yes;
            p._buttonReviewImahaSinai = later;
            p._buttonReviewSinai = never;
        });
        return popup;
    }
}
