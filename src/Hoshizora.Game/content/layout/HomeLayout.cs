using System.Numerics;
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Save.Tools;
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

    /// <summary>A status row's name or level, on the left of its row.</summary>
    static readonly TextLook StatusName = TextLooks.CreamCaption.Sized(38).Aligned(TextAlign.MiddleLeft);
    /// <summary>The bonus box's countdown under it.</summary>
    static readonly TextLook BonusCaption = TextLooks.CreamCaption.Sized(32).Outlined(LayoutKit.Ink, 3);
    /// <summary>What the kitten says, in its balloon.</summary>
    static readonly TextLook BalloonWords = TextLooks.InkBody with { Size = 42, Outline = null, Overflow = TextOverflow.Shrink, LineSpacing = 1.1f };
    /// <summary>The "Lv UP!" rising over the kitten.</summary>
    static readonly TextLook LevelUpBanner = new(96, LayoutKit.Gold, Outline: LayoutKit.Ink, OutlineWidth: 7);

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
        var title = LayoutKit.Round(ui, "Title", ButtonIcon.Title, Box.Square(Anchor.TopLeft, 26, 30, 128));
        var option = LayoutKit.Round(ui, "Option", ButtonIcon.Options, Box.Square(Anchor.TopRight, -26, 30, 128));

        // As wide as the room between the corner buttons: a balance of thirteen digits still reads at a glance.
        var money = LayoutKit.Plate(ui, "Money", PanelLooks.Info, new Box(Anchor.Top, 0, 36, 740, 118));
        money.Add("Icon", Anchor.Left, 22, 0, 92, 92).AddImage(Icons.Money);
        var moneyText = LayoutKit.Text(money, "Value", "０", TextLooks.GoldFigure, new Box(Anchor.Left, 124, 0, 528, 98));
        LayoutKit.Text(money, "Yen", "円", TextLooks.CreamCaption, new Box(Anchor.Right, -28, 2, 60, 80));

        // Two layers of the see-through plate, so the room's curtain rail does not show through between the rows.
        var statusBox = new Box(Anchor.Top, 0, 172, 1010, 210);
        LayoutKit.Plate(ui, "StatusUnder", PanelLooks.Info, statusBox);
        var status = LayoutKit.Plate(ui, "Status", PanelLooks.Info, statusBox);
        // The red flash sits under the hunger row, above the plate.
        var danger = status.Add("HungerDanger", Anchor.Top, 0, 104, 970, 92);
        var dangerImage = danger.AddImage(Panels.Balloon.Picture, new Color(1, 0, 0, 0), slice: Panels.Balloon.Border, sliceScale: 0.4f);

        // The affection row above the hunger row, one thin line apart.
        var rows = Flow.Column(status, 2, FlowAlign.Start, FlowAlign.Stretch, offset: 16);
        var (dearLv, dearGauge, dearNum, dearEff) = StatusRow(rows, "Dear", Icons.Heart, GaugeColor.Affection);
        dearLv.Text = "Lv.1";
        var (hungerName, hungerGauge, hungerNum, hungerEff) = StatusRow(rows, "Hunger", Icons.Hunger, GaugeColor.Hunger);
        hungerName.Text = "おなか";
        return (title, option, new HomeStatusView(moneyText, dearNum, dearLv, hungerNum, dearGauge, hungerGauge, dangerImage, dearEff, hungerEff));
    }

    /// <summary>One row of the status plate: icon, name or level, gauge, figures and the anchor of the rising numbers.</summary>
    static (Label Name, SceneObject Fill, Label Num, SceneObject NumEff) StatusRow(Flow rows, string name, Picture icon, GaugeColor color)
    {
        // As wide as the plate less its rims.
        var row = rows.Add(name, -40, 88);
        row.Add("Icon", Anchor.Left, 6, 0, 76, 76).AddImage(icon);
        var label = LayoutKit.Text(row, "Name", "", StatusName, new Box(Anchor.Left, 88, 0, 160, 70));
        var frame = row.Add("Gauge", Anchor.Left, 252, 0, GaugeFrameWidth, GaugeArt.FrameHeight);
        frame.AddImage(GaugeArt.Frame.Picture, slice: GaugeArt.Frame.Border);
        var fillSprite = GaugeArt.Fill(color);
        var fill = frame.Add("Fill", Anchor.Left, GaugeArt.FillInset, 0, HomeScene.t_gaugeMaxLength, GaugeArt.FillHeight);
        fill.AddImage(fillSprite.Picture, slice: fillSprite.Border);
        var num = LayoutKit.Text(row, "Num", "0/0", TextLooks.WhiteFigure, new Box(Anchor.Right, -4, 0, 330, 70));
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
        var speak = LayoutKit.Text(balloon, "Text", "", BalloonWords, Box.Fill(-70, -50, 0, -4));
        balloon.SetActive(false);

        var arrowPrev = LayoutKit.Round(ui, "ArrowPrev", ButtonIcon.ArrowLeft, Box.Square(Anchor.Left, 18, 250, 116));
        var arrowNext = LayoutKit.Round(ui, "ArrowNext", ButtonIcon.ArrowRight, Box.Square(Anchor.Right, -18, 250, 116));
        return (new HomeKittenStage(stage, templates, balloon, speak, lvUpEff, lvUpTemplate), arrowPrev, arrowNext);
    }

    /// <summary>Stars bursting around the kitten and a rising "Lv UP!", gone after a second and a half.</summary>
    static SceneObject BuildLvUpEffect(SceneObject parent)
    {
        var o = parent.Add("DearLvUp", Anchor.Center, 0, 0, 10, 10);
        LayoutKit.Particles(o, new Particle2DLook
        {
            Texture = ParticleArt.Star,
            Color = LayoutKit.Gold,
            MaxNum = 40,
            EmitRate = 0.02f,
            MoveTime = 0.9f,
            EmitCircleSize = 120,
            RandomMove = true,
            RandomMoveMultiple = 9,
            Power = new Vector3(0, 0.25f, 0),
            SizeMin = 0.6f,
            SizeMax = 1.3f,
            ParticleSize = 64,
            DestroyTime = 1.2f,
        }, emitting: false);
        var text = o.Add("Text", Anchor.Center, 0, 0, 600, 140);
        text.AddLabel("Lv UP!", LevelUpBanner);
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
        // The small round buttons stand in a column down the left side, under the status plate.
        var side = Flow.Column(ui, 15, FlowAlign.Start, FlowAlign.Start, offset: 410, crossOffset: 26);
        var share = side.Add(LayoutKit.Round(ui, "Share", ButtonIcon.Share, Box.Sized(120, 120)));
        var sorabue = side.Add(LayoutKit.Round(ui, "OtherApp", ButtonIcon.OtherApp, Box.Sized(120, 120)));
        var campaign = side.Add(LayoutKit.Round(ui, "Campaign", ButtonIcon.Campaign, Box.Sized(120, 120)));
        // Shown only when the campaign check finds a campaign open.
        campaign.Owner.SetActive(false);

        var bonus = ui.Add("Bonus", Anchor.TopRight, -12, 400, 250, 270);
        var glow = bonus.Add("Glow", Anchor.Top, 0, -90, 360, 360);
        var light = glow.AddImage(ParticleArt.Glow, LayoutKit.Gold);
        var box = bonus.Add("Box", Anchor.Top, 0, 0, 180, 180);
        box.AddImage(Icons.Bonus, raycast: true);
        var button = box.AddComponent<Button>(b => { b.PressedColor = Color.White; b.DisabledColor = new Color(0.7f, 0.7f, 0.78f, 1f); });
        glow.AddComponent<PresentBoxLight>(l => l.Bind(button));
        var plate = LayoutKit.Plate(bonus, "LabelPlate", PanelLooks.Info, new Box(Anchor.Bottom, 0, 0, 250, 84));
        var bonusLabel = LayoutKit.Text(plate, "Label", "あと 00:00", BonusCaption, Box.Fill(-26, -16));
        _ = light;
        return (share, sorabue, campaign, button, bonusLabel);
    }

    static (Button Work, Button Meal, Button Gift, Button Minique) BuildBottom(SceneObject ui)
    {
        var bar = ui.Add("Bottom", Anchor.BottomStretch, 0, -34, 0, 150);
        // Four pills of one size, centred with a small gap; プレゼント is the longest word, so it is lettered smaller.
        var row = Flow.Row(bar, 10);
        var pill = Box.Sized(252, 150);
        return (row.Add(LayoutKit.Pill(bar, "Work", ButtonColor.Blue, "お仕事", pill, 46)),
            row.Add(LayoutKit.Pill(bar, "Meal", ButtonColor.Purple, "ごはん", pill, 46)),
            row.Add(LayoutKit.Pill(bar, "Gift", ButtonColor.Pink, "プレゼント", pill, 40)),
            row.Add(LayoutKit.Pill(bar, "Minique", ButtonColor.Green, "ミニクエ", pill, 46)));
    }
}
