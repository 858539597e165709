using Hoshizora.Game.Content.Art.Kittens;
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Scenes;
using Hoshizora.Game.Services;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Text;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>Builds the promotion that stands in for a rewarded video on the desktop.</summary>
public static class AdPromotionLayout
{
    public const int LayerOrder = 29000;

    public static AdPromotion Show(Runtime rt, Action<bool> finished) => rt.Build(() =>
    {
        var root = OverlayLayout.AddRoot(rt, "AdPromotion", LayerOrder, 0.96f);
        var panel = OverlayLayout.AddPanel(root, -60, 900, 1300);
        panel.Add("Caption", Anchor.Top, 0, 40, 820, 90).AddLabel("こねこ星スタジオ　おしらせ", 52, OverlayLayout.Ink);
        panel.Add("Title", Anchor.Top, 0, 200, 820, 200)
            .AddLabel("ほしぞらの　こねこたちが\nきみを　まってるよ！", 64, Color.FromRgb(0xd0487a), TextAlign.MiddleCenter);
        // Three of the kittens smile out of the middle of the notice.
        var faces = panel.Add("Kittens", Anchor.Top, 0, 420, 780, 220);
        var smiling = new[] { CharType.Shiroro, CharType.Kuroe, CharType.Chacha };
        for (int i = 0; i < smiling.Length; i++)
            faces.Add(smiling[i].ToString(), Anchor.Center, (i - 1) * 250, 0, 220, 220)
                .AddImage(KittenArt.Face(smiling[i], HomeCharacter.Face.Smile)).PreserveAspect = true;
        panel.Add("Body", Anchor.Top, 0, 650, 800, 300)
            .AddLabel("おしごと・ごはん・プレゼントで\nこねこと　なかよくなろう。\nミニクエで　ぼうけんも　できるよ！", 46, OverlayLayout.Ink);
        var countdown = panel.Add("Countdown", Anchor.Bottom, 0, -230, 800, 90).AddLabel("", 56, OverlayLayout.Ink);

        var close = OverlayLayout.AddButton(panel, "Close", Anchor.Bottom, 0, -70, 420, 130, "とじる", 56, ButtonColor.Pink);

        return root.AddComponent<AdPromotion>(p => p.Bind(new AdPromotionView(countdown, close), finished));
    });
}
