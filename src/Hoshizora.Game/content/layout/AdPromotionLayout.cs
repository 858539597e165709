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

    static readonly Color t_ink = Color.FromRgb(0x2a2f6b);
    static readonly Color t_cream = Color.FromRgb(0xfff7e6);

    public static AdPromotion Show(Runtime rt, Action<bool> finished) => rt.Build(() =>
    {
        var root = rt.CreateObject("AdPromotion");
        root.SurvivesSceneChange = true;
        root.Place(Anchor.Stretch);
        root.AddComponent<DrawLayer>(l => l.Order = LayerOrder);
        root.AddComponent<TouchBlocker>(b => b.DimColor = Color.FromRgb(0x0b0f2a, 0.96f));

        var panel = root.Add("Panel", Anchor.Center, 0, -60, 900, 1300);
        panel.AddImage(null, t_cream);
        panel.Add("Caption", Anchor.Top, 0, 40, 820, 90).AddLabel("こねこ星スタジオ　おしらせ", 52, t_ink);
        panel.Add("Title", Anchor.Top, 0, 200, 820, 200)
            .AddLabel("ほしぞらの　こねこたちが\nきみを　まってるよ！", 64, Color.FromRgb(0xd0487a), TextAlign.MiddleCenter);
        panel.Add("Body", Anchor.Top, 0, 470, 800, 420)
            .AddLabel("おしごと・ごはん・プレゼントで\nこねこと　なかよくなろう。\nミニクエで　ぼうけんも　できるよ！", 46, t_ink);
        var countdown = panel.Add("Countdown", Anchor.Bottom, 0, -230, 800, 90).AddLabel("", 56, t_ink);

        var close = panel.Add("Close", Anchor.Bottom, 0, -70, 420, 130)
            .AddButton(null, "とじる", 56, Color.White);
        close.NormalColor = Color.FromRgb(0x5a8de0);
        close.PressedColor = Color.FromRgb(0x3f6cc0);

        return root.AddComponent<AdPromotion>(p => { p._countdown = countdown; p._closeButton = close; p._finished = finished; });
    });
}
