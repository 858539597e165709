/*
 * Builds an overlay notice with a caption, three smiling kittens, a text, a countdown label and a
 * close button. Show lays the pieces out on one panel inside rt.Build, then hands the countdown
 * and the button to an AdPromotion component, which it returns to the caller.
 */
using Hoshizora.Game.Content.Art.Kittens;
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Services;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>Builds the promotion that stands in for a rewarded video on the desktop.</summary>
public static class AdPromotionLayout
{
    /// <summary>
    /// Passed to AddRoot as the order of this overlay's layer.
    /// </summary>
    public const int LayerOrder = 29000;

    static readonly Color t_accent = Color.FromRgb(0xd0487a);

    public static AdPromotion Show(Runtime rt, Action<bool> finished) => rt.Build(() =>
    {
        var root = OverlayLayout.AddRoot(rt, "AdPromotion", LayerOrder, 0.96f);
        var panel = OverlayLayout.AddPanel(root, -60, 900, 1300);
        LayoutKit.Text(panel, "Caption", "こねこ星スタジオ　おしらせ", OverlayLayout.Text.Sized(52), new Box(Anchor.Top, 0, 40, 820, 90));
        LayoutKit.Text(panel, "Title", "ほしぞらの　こねこたちが\nきみを　まってるよ！", OverlayLayout.Text with { Size = 64, Color = t_accent },
            new Box(Anchor.Top, 0, 200, 820, 200));
        // Three of the kittens smile out of the middle of the notice.
        var faces = Flow.Row(panel.Add("Kittens", new Box(Anchor.Top, 0, 420, 780, 220)), spacing: 30);
        // Three faces of 220 with two gaps of 30 take 720 of the row's 780, so a fourth would not
        // fit at this size.
        foreach (var kitten in new[] { CharType.Shiroro, CharType.Kuroe, CharType.Chacha })
            faces.Add(kitten.ToString(), 220, 220).AddImage(KittenArt.Face(kitten, Face.Smile)).PreserveAspect = true;
        LayoutKit.Text(panel, "Body", "おしごと・ごはん・プレゼントで\nこねこと　なかよくなろう。\nミニクエで　ぼうけんも　できるよ！", OverlayLayout.Text,
            new Box(Anchor.Top, 0, 650, 800, 300));
        // Starts empty; the component receives the label through its view.
        var countdown = LayoutKit.Text(panel, "Countdown", "", OverlayLayout.Text.Sized(56), new Box(Anchor.Bottom, 0, -230, 800, 90));

        var close = OverlayLayout.AddButton(panel, "Close", new Box(Anchor.Bottom, 0, -70, 420, 130), "とじる", 56, ButtonColor.Pink);

        // The caller's callback is passed on untouched: nothing in this method calls it.
        return root.AddComponent<AdPromotion>(p => p.Bind(new AdPromotionView(countdown, close), finished));
    });
}
