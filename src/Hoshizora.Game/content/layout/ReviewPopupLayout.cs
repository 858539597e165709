using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Text;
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

    public static readonly Template t_template = new("ReviewPopup", Build);

    public static SceneObject Build(SceneObject parent)
    {
        var root = parent.AddFull("ReviewPopup");
        var block = PopupParts.AddRayBlock(root);
        var panel = PopupParts.AddPanel(root, 900, 1150);
        panel.Add("Heart", Anchor.Top, 0, 70, 110, 110).AddImage(Icons.Heart).PreserveAspect = true;
        panel.Add("Title", Anchor.Top, 0, 190, 780, 90).AddLabel(t_title, 62, PopupParts.t_accent);
        panel.Add("Body", Anchor.Top, 0, 300, 780, 320).AddLabel(t_body, 44, PopupParts.t_ink, TextAlign.MiddleCenter);
        var yes = PopupParts.AddPill(panel, "ButtonReviewSuru", t_yes, ButtonColor.Pink, 0, 660, 560);
        var later = PopupParts.AddPill(panel, "ButtonReviewImahaSinai", t_later, ButtonColor.Blue, 0, 815, 560);
        var never = PopupParts.AddPill(panel, "ButtonReviewSinai", t_never, ButtonColor.Purple, 0, 975, 460, 110, 40);
        PopupBounce.AddTo(panel);
        root.AddComponent<BasicAnimationController>();
        root.AddComponent<ReviewPopup>(p =>
        {
            p._popupBase = panel;
            p._rayBlock = block;
            p._buttonReviewSuru = yes;
            p._buttonReviewImahaSinai = later;
            p._buttonReviewSinai = never;
        });
        return root;
    }
}
