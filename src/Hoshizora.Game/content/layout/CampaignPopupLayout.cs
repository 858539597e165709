using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Text;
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
        var root = parent.AddFull("CampaignPopup");
        var block = PopupParts.AddRayBlock(root);
        var panel = PopupParts.AddPanel(root, 920, 1260);
        panel.Add("Star", Anchor.Top, 0, 64, 110, 110).AddImage(Icons.Crown).PreserveAspect = true;
        panel.Add("Title", Anchor.Top, 0, 184, 800, 90).AddLabel(t_title, 62, PopupParts.t_accent);
        panel.Add("Body", Anchor.Top, 0, 290, 800, 260).AddLabel(t_body, 44, PopupParts.t_ink, TextAlign.MiddleCenter);

        var field = panel.Add("InputField", Anchor.Top, 0, 580, 720, 130);
        field.AddImage(Panels.ListRow.Picture, slice: Panels.ListRow.Border, raycast: true);
        var fieldText = field.Add("Text", Anchor.Stretch, 14, -8, -120, -40).AddLabel("", 46, PopupParts.t_ink, TextAlign.MiddleLeft, overflow: TextOverflow.Shrink);
        fieldText.RichText = false;
        var input = field.AddComponent<TextInput>(t =>
        {
            t.TextLabel = fieldText;
            t.Placeholder = t_placeholder;
            t.PlaceholderColor = Color.FromRgb(0x9a96b8);
            t.TextColor = PopupParts.t_ink;
            t.MaxLength = t_maxLength;
        });

        var send = PopupParts.AddPill(panel, "ButtonPost", t_send, ButtonColor.Pink, 0, 760, 560);
        var author = PopupParts.AddPill(panel, "ButtonOpenTwitter", t_author, ButtonColor.Blue, 0, 910, 560);
        var close = PopupParts.AddPill(panel, "ButtonOK", t_close, ButtonColor.Purple, 0, 1060, 420, 110, 44);
        PopupBounce.AddTo(panel);
        root.AddComponent<BasicAnimationController>();
        root.AddComponent<CampaignPopup>(p =>
        {
            p._popupBase = panel;
            p._rayBlock = block;
            p._inputField = input;
            p._buttonOK = close;
            p._buttonPost = send;
            p._buttonOpenTwitter = author;
        });
        return root;
    }
}
