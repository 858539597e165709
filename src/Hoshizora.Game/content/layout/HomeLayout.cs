using System.Numerics;
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Core.SaveTools;
using Hoshizora.Game.Scenes;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Animation;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Input;
using Hoshizora.Platform.Text;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>
/// The home screen: the kitten's room under the stars, the money and status plates at the top,
/// the kitten with its balloon in the middle, the bonus and the small buttons at the sides and the
/// four big buttons at the bottom.
/// </summary>
public static class HomeLayout
{
    public const float GaugeFrameWidth = HomeScene.t_gaugeMaxLength + 2 * GaugeArt.FillInset;

    public static void Build(Runtime rt)
    {
        var root = LayoutKit.RootWithBackdrop(rt, "HomeScene", Backgrounds.HomeRoom);

        var ui = root.AddFull("UI");
        var (title, option, status) = BuildTop(ui);
        var (kitten, arrowPrev, arrowNext) = BuildKitten(ui);
        var (share, sorabue, campaign, bonus, bonusLabel) = BuildSideButtons(ui);
        var (work, meal, gift, minique) = BuildBottom(ui);
        var view = new HomeView(status, kitten,
            new HomeButtons(title, option, share, campaign, sorabue, arrowPrev, arrowNext, bonus, bonusLabel, work, meal, gift, minique));

        // The popups exist before the controller wakes: its creation may open the review offer.
        var sceneRoot = SceneRootLayout.Add(root, ui);
        sceneRoot.AddSettingsPopups(SettingsPopupLayout.Template, SaveFileListLayout.Template);
        HomeServicesLayout.Add(sceneRoot, root, campaign);
        root.AddComponent<DailySlotBackup>();
        root.AddComponent<HomeScene>(h => h.Bind(view));
        root.AddComponent<KeyShortcuts>(k => k.Add(Key.D1, work).Add(Key.D2, meal).Add(Key.D3, gift).Add(Key.D4, minique)
            .Add(Key.Left, arrowPrev).Add(Key.Right, arrowNext));
        root.AddComponent<CardAssetWriter>();
    }

    static (Button Title, Button Option, HomeStatusView Status) BuildTop(SceneObject ui)
    {
        var title = LayoutKit.Round(ui, "Title", ButtonIcon.Title, Anchor.TopLeft, 26, 30, 128);
        var option = LayoutKit.Round(ui, "Option", ButtonIcon.Options, Anchor.TopRight, -26, 30, 128);

        // As wide as the room between the corner buttons: a balance of thirteen digits still reads at a glance.
        var money = LayoutKit.Plate(ui, "Money", Panels.Info, Anchor.Top, 0, 36, 740, 118);
        money.Add("Icon", Anchor.Left, 22, 0, 92, 92).AddImage(Icons.Money);
        var moneyText = LayoutKit.Text(money, "Value", "０", 58, LayoutKit.Gold, Anchor.Left, 124, 0, 528, 98, TextAlign.MiddleRight, LayoutKit.Ink, 5);
        LayoutKit.Text(money, "Yen", "円", 44, LayoutKit.Cream, Anchor.Right, -28, 2, 60, 80, TextAlign.MiddleCenter, LayoutKit.Ink, 4);

        // Two layers of the see-through plate, so the room's curtain rail does not show through between the rows.
        LayoutKit.Plate(ui, "StatusUnder", Panels.Info, Anchor.Top, 0, 172, 1010, 210);
        var status = LayoutKit.Plate(ui, "Status", Panels.Info, Anchor.Top, 0, 172, 1010, 210);
        // The red flash sits under the hunger row, above the plate.
        var danger = status.Add("HungerDanger", Anchor.Top, 0, 104, 970, 92);
        var dangerImage = danger.AddImage(Panels.Balloon.Picture, new Color(1, 0, 0, 0), slice: Panels.Balloon.Border, sliceScale: 0.4f);

        var (dearLv, dearGauge, dearNum, dearEff) = StatusRow(status, "Dear", 16, Icons.Heart, GaugeColor.Affection);
        dearLv.Text = "Lv.1";
        var (hungerName, hungerGauge, hungerNum, hungerEff) = StatusRow(status, "Hunger", 106, Icons.Hunger, GaugeColor.Hunger);
        hungerName.Text = "おなか";
        return (title, option, new HomeStatusView(moneyText, dearNum, dearLv, hungerNum, dearGauge, hungerGauge, dangerImage, dearEff, hungerEff));
    }

    /// <summary>One row of the status plate: icon, name or level, gauge, figures and the anchor of the rising numbers.</summary>
    static (Label Name, SceneObject Fill, Label Num, SceneObject NumEff) StatusRow(SceneObject plate, string name, float y, Picture icon, GaugeColor color)
    {
        var row = plate.Add(name, Anchor.TopStretch, 0, y, -40, 88);
        row.Add("Icon", Anchor.Left, 6, 0, 76, 76).AddImage(icon);
        var label = LayoutKit.Text(row, "Name", "", 38, LayoutKit.Cream, Anchor.Left, 88, 0, 160, 70, TextAlign.MiddleLeft, LayoutKit.Ink, 4);
        var frame = row.Add("Gauge", Anchor.Left, 252, 0, GaugeFrameWidth, GaugeArt.FrameHeight);
        frame.AddImage(GaugeArt.Frame.Picture, slice: GaugeArt.Frame.Border);
        var fillSprite = GaugeArt.Fill(color);
        var fill = frame.Add("Fill", Anchor.Left, GaugeArt.FillInset, 0, HomeScene.t_gaugeMaxLength, GaugeArt.FillHeight);
        fill.AddImage(fillSprite.Picture, slice: fillSprite.Border);
        var num = LayoutKit.Text(row, "Num", "0/0", 38, Color.White, Anchor.Right, -4, 0, 330, 70, TextAlign.MiddleRight, LayoutKit.Ink, 4);
        // The rising numbers pop over the gauge's end, clear of the figures, at half the size of the battle's.
        var eff = row.Add("NumEff", Anchor.Left, 252 + GaugeFrameWidth - 70, -18, 10, 10);
        eff.LocalScale = new Vector2(0.5f);
        return (label, fill, num, eff);
    }

    static (HomeKittenStage Kitten, Button ArrowPrev, Button ArrowNext) BuildKitten(SceneObject ui)
    {
        var stage = ui.Add("CharacterParent", Anchor.Center, 0, 250, KittenTemplate.Width, KittenTemplate.Height);
        var templates = new Template[(int)CharType.MAX];
        for (int i = 0; i < templates.Length; i++) templates[i] = KittenTemplate.For((CharType)i);

        var lvUpEff = ui.Add("LvUpEffect", Anchor.Center, 0, 60, 10, 10);
        var lvUpTemplate = new Template("DearLvUpEffect", BuildLvUpEffect);

        // The balloon floats above the kitten's head; the tail points down at it.
        var balloon = ui.Add("Balloon", Anchor.Top, -24, 452, 600, 230);
        balloon.AddImage(Panels.Balloon.Picture, slice: Panels.Balloon.Border, sliceScale: 0.75f);
        balloon.Add("Tail", Anchor.Bottom, -66, Panels.BalloonTail.Height - Panels.BalloonTailOverlap, Panels.BalloonTail.Width, Panels.BalloonTail.Height)
            .AddImage(Panels.BalloonTail);
        var speak = balloon.Add("Text", Anchor.Stretch, 0, -4, -70, -50).AddLabel("", 42, LayoutKit.Ink, overflow: TextOverflow.Shrink);
        speak.LineSpacing = 1.1f;
        balloon.SetActive(false);

        var arrowPrev = LayoutKit.Round(ui, "ArrowPrev", ButtonIcon.ArrowLeft, Anchor.Left, 18, 250, 116);
        var arrowNext = LayoutKit.Round(ui, "ArrowNext", ButtonIcon.ArrowRight, Anchor.Right, -18, 250, 116);
        return (new HomeKittenStage(stage, templates, balloon, speak, lvUpEff, lvUpTemplate), arrowPrev, arrowNext);
    }

    /// <summary>Stars bursting around the kitten and a rising "Lv UP!", gone after a second and a half.</summary>
    static SceneObject BuildLvUpEffect(SceneObject parent)
    {
        var o = parent.Add("DearLvUp", Anchor.Center, 0, 0, 10, 10);
        o.AddComponent<Particle2D>(p =>
        {
            p._texture = ParticleArt.Star;
            p._color = LayoutKit.Gold;
            p._maxNum = 40;
            p._emitRate = 0.02f;
            p._moveTime = 0.9f;
            p._emitCircleSize = 120;
            p._randomMove = true;
            p._randomMoveMultiple = 9;
            p._power = new Vector3(0, 0.25f, 0);
            p._sizeMin = 0.6f;
            p._sizeMax = 1.3f;
            p._particleSize = 64;
            p._destroyTime = 1.2f;
        });
        var text = o.Add("Text", Anchor.Center, 0, 0, 600, 140);
        text.AddLabel("Lv UP!", 96, LayoutKit.Gold, outline: LayoutKit.Ink, outlineWidth: 7);
        text.AddComponent<AnimationPlayer>(p =>
        {
            p.AddState(new AnimationClip("Rise", 1.6f, false,
                new AnimationTrack("", AnimProperty.OffsetY, new Keyframe(0, 40, Ease.EaseOut), new Keyframe(0.4f, -60), new Keyframe(1.6f, -120)),
                new AnimationTrack("", AnimProperty.Scale, new Keyframe(0, 0.3f, Ease.EaseOut), new Keyframe(0.25f, 1.15f), new Keyframe(0.4f, 1f)),
                new AnimationTrack("", AnimProperty.Alpha, new Keyframe(0, 1), new Keyframe(1.1f, 1), new Keyframe(1.6f, 0))));
            p.DefaultState = "Rise";
        });
        return o;
    }

    static (Button Share, Button Sorabue, Button Campaign, Button Bonus, Label BonusLabel) BuildSideButtons(SceneObject ui)
    {
        var share = LayoutKit.Round(ui, "Share", ButtonIcon.Share, Anchor.TopLeft, 26, 410, 120);
        var sorabue = LayoutKit.Round(ui, "OtherApp", ButtonIcon.OtherApp, Anchor.TopLeft, 26, 545, 120);
        var campaign = LayoutKit.Round(ui, "Campaign", ButtonIcon.Campaign, Anchor.TopLeft, 26, 680, 120);
        // Shown only when the campaign check finds a campaign open.
        campaign.Owner.SetActive(false);

        var bonus = ui.Add("Bonus", Anchor.TopRight, -12, 400, 250, 270);
        var glow = bonus.Add("Glow", Anchor.Top, 0, -90, 360, 360);
        var light = glow.AddImage(ParticleArt.Glow, LayoutKit.Gold);
        var box = bonus.Add("Box", Anchor.Top, 0, 0, 180, 180);
        box.AddImage(Icons.Bonus, raycast: true);
        var button = box.AddComponent<Button>(b => { b.PressedColor = Color.White; b.DisabledColor = new Color(0.7f, 0.7f, 0.78f, 1f); });
        glow.AddComponent<PresentBoxLight>(l => l.Bind(button));
        var plate = LayoutKit.Plate(bonus, "LabelPlate", Panels.Info, Anchor.Bottom, 0, 0, 250, 84);
        var bonusLabel = LayoutKit.Text(plate, "Label", "あと 00:00", 32, LayoutKit.Cream, Anchor.Stretch, 0, 0, -26, -16, TextAlign.MiddleCenter, LayoutKit.Ink, 3);
        _ = light;
        return (share, sorabue, campaign, button, bonusLabel);
    }

    static (Button Work, Button Meal, Button Gift, Button Minique) BuildBottom(SceneObject ui)
    {
        var bar = ui.Add("Bottom", Anchor.BottomStretch, 0, -34, 0, 150);
        return (LayoutKit.Pill(bar, "Work", ButtonColor.Blue, "お仕事", Anchor.Center, -393, 0, 252, 150, 46),
            LayoutKit.Pill(bar, "Meal", ButtonColor.Purple, "ごはん", Anchor.Center, -131, 0, 252, 150, 46),
            LayoutKit.Pill(bar, "Gift", ButtonColor.Pink, "プレゼント", Anchor.Center, 131, 0, 252, 150, 40),
            LayoutKit.Pill(bar, "Minique", ButtonColor.Green, "ミニクエ", Anchor.Center, 393, 0, 252, 150, 46));
    }
}
