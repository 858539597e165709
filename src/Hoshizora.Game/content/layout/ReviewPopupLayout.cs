/*
 * Builds the popup that asks the player for a review, with a heart, a title, a body text and three
 * answer pills on one panel. The panel's parts are placed from its top edge, and a flow column
 * stacks the pills. The finished parts go into a view bound to the ReviewPopup component, which
 * receives the three buttons; no click handling is set up here.
 */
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
        panel.Add("Heart", new Box(Anchor.Top, 0, 70, 110, 110)).AddImage(Icons.Heart).PreserveAspect = true;
        PopupLook.AddText(panel, "Title", new Box(Anchor.Top, 0, 190, 780, 90), t_title, TextLooks.PopupTitle.Coloured(t_accent));
        PopupLook.AddText(panel, "Body", new Box(Anchor.Top, 0, 300, 780, 320), t_body, TextLooks.InkBody);
        // The body ends at 620 (300 + 320), so the column starts 40 below it. The first pill takes
        // 660 to 792, the second 815 to 947, and the third starts at 970. A taller body needs a
        // larger offset.
        var answers = Flow.Column(panel, spacing: 23, offset: 660);
        var yes = answers.Add(PopupLook.AddPill(panel, "ButtonReviewSuru", Box.Sized(560, 132), ButtonColor.Pink, t_yes));
        var later = answers.Add(PopupLook.AddPill(panel, "ButtonReviewImahaSinai", Box.Sized(560, 132), ButtonColor.Blue, t_later));
        var never = answers.Add(PopupLook.AddPill(panel, "ButtonReviewSinai", Box.Sized(460, Buttons.PillHeight), ButtonColor.Purple, t_never, 40));
        PopupLook.AddPopAnimations(popup);
        var view = new ReviewPopupView(panel, block, yes, later, never);
        popup.AddComponent<ReviewPopup>(p => p.Bind(view));
        return popup;
    }
}
