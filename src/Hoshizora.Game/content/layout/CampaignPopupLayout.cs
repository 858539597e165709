/*
 * Builds the campaign popup under a given parent: a crown, a title, a text, a one-line input and a
 * column of three buttons. Build creates the parts from the top down, gathers those the popup has
 * to work with in a CampaignPopupView, and binds that view to a CampaignPopup component on the
 * root it returns.
 */
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>The campaign's template: what it is about, a field for the account name and three buttons.</summary>
public static class CampaignPopupLayout
{
    public const string t_title = "キャンペーン開催中！";
    public const string t_body = "ツイッターの　アカウント名を\nおくって　さんかしてね！\nすてきな　プレゼントが\nあたるかも♪";
    public const string t_placeholder = "@アカウント名";
    public const string t_send = "おくる";
    public const string t_author = "作者のページ";
    public const string t_close = "とじる";
    // An account name is at most fifteen letters; room for the "@" and a slip of the finger.
    public const int t_maxLength = 20;

    public static readonly Template t_template = new("CampaignPopup", Build);

    public static SceneObject Build(SceneObject parent)
    {
        var popup = PopupLook.AddPopupRoot(parent, "CampaignPopup");
        var block = PopupLook.AddRayBlock(popup);
        var panel = PopupLook.AddPanel(popup, 920, 1260);
        panel.Add("Crown", Anchor.Top, 0, 64, 110, 110).AddImage(Icons.Crown).PreserveAspect = true;
        PopupLook.AddText(panel, "Title", new Box(Anchor.Top, 0, 184, 800, 90), t_title, TextLooks.PopupTitle.Coloured(ReviewPopupLayout.t_accent));
        PopupLook.AddText(panel, "Body", new Box(Anchor.Top, 0, 290, 800, 260), t_body, TextLooks.InkBody);

        var field = LayoutKit.Plate(panel, "InputField", PanelLooks.TouchRow, new Box(Anchor.Top, 0, 580, 720, 130));
        // Kept clear of the row's corner star on the left and of its lip below.
        var fieldText = field.Add("Text", Box.Fill(-120, -40, 14, -8)).AddLabel("", TextLooks.RowCaption.Sized(46));
        // The label shows what the player types, so markup is off and the characters appear as
        // typed.
        fieldText.RichText = false;
        var input = field.AddComponent<TextInput>(t =>
        {
            t.TextLabel = fieldText;
            t.Placeholder = t_placeholder;
            // Multiplying by white at 0.75 alpha keeps the soft ink's tone and only makes it
            // fainter than typed text.
            t.PlaceholderColor = PopupLook.SoftInk * new Color(1, 1, 1, 0.75f);
            t.TextColor = PopupLook.Ink;
            t.MaxLength = t_maxLength;
        });

        // The column starts at 760, 50 below the input's lower edge at 580 + 130 = 710.
        var buttons = Flow.Column(panel, spacing: 18, offset: 760);
        var send = buttons.Add(PopupLook.AddPill(panel, "ButtonPost", Box.Sized(560, 132), ButtonColor.Pink, t_send));
        var author = buttons.Add(PopupLook.AddPill(panel, "ButtonOpenTwitter", Box.Sized(560, 132), ButtonColor.Blue, t_author));
        var close = buttons.Add(PopupLook.AddPill(panel, "ButtonOK", Box.Sized(420, Buttons.PillHeight), ButtonColor.Purple, t_close, 44));
        PopupLook.AddPopAnimations(popup);
        // The close button comes before send and author here, unlike on the screen. All three have
        // the same type, so the compiler would not notice a swap.
        var view = new CampaignPopupView(panel, block, input, close, send, author);
        popup.AddComponent<CampaignPopup>(p => p.Bind(view));
        return popup;
    }
}
