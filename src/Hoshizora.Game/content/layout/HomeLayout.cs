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
        var home = new HomeFields();

        BuildTop(ui, home);
        BuildKitten(ui, home);
        BuildSideButtons(ui, home);
        BuildBottom(ui, home);

        // The popups exist before the controller wakes: its creation may open the review offer.
        var sceneRoot = SceneRootLayout.Add(root, ui);
        sceneRoot.AddSettingsPopups(SettingsPopupLayout.Template, SaveFileListLayout.Template);
        HomeServicesLayout.Add(sceneRoot, root, home.Campaign);
        root.AddComponent<DailySlotBackup>();
        root.AddComponent<HomeScene>(h => home.Apply(h));
        root.AddComponent<KeyShortcuts>(k => k.Add(Key.D1, home.Work).Add(Key.D2, home.Meal).Add(Key.D3, home.Gift).Add(Key.D4, home.Minique)
            .Add(Key.Left, home.ArrowPrev).Add(Key.Right, home.ArrowNext));
        root.AddComponent<CardAssetWriter>();
    }

    static void BuildTop(SceneObject ui, HomeFields home)
    {
        home.Title = LayoutKit.Round(ui, "Title", ButtonIcon.Title, Anchor.TopLeft, 26, 30, 128);
        home.Option = LayoutKit.Round(ui, "Option", ButtonIcon.Options, Anchor.TopRight, -26, 30, 128);

        // As wide as the room between the corner buttons: a balance of thirteen digits still reads at a glance.
        var money = LayoutKit.Plate(ui, "Money", Panels.Info, Anchor.Top, 0, 36, 740, 118);
        money.Add("Icon", Anchor.Left, 22, 0, 92, 92).AddImage(Icons.Money);
        home.Money = LayoutKit.Text(money, "Value", "０", 58, LayoutKit.Gold, Anchor.Left, 124, 0, 528, 98, TextAlign.MiddleRight, LayoutKit.Ink, 5);
        LayoutKit.Text(money, "Yen", "円", 44, LayoutKit.Cream, Anchor.Right, -28, 2, 60, 80, TextAlign.MiddleCenter, LayoutKit.Ink, 4);

        // Two layers of the see-through plate, so the room's curtain rail does not show through between the rows.
        LayoutKit.Plate(ui, "StatusUnder", Panels.Info, Anchor.Top, 0, 172, 1010, 210);
        var status = LayoutKit.Plate(ui, "Status", Panels.Info, Anchor.Top, 0, 172, 1010, 210);
        // The red flash sits under the hunger row, above the plate.
        var danger = status.Add("HungerDanger", Anchor.Top, 0, 104, 970, 92);
        home.Danger = danger.AddImage(Panels.Balloon.Picture, new Color(1, 0, 0, 0), slice: Panels.Balloon.Border, sliceScale: 0.4f);

        var (dearLv, dearGauge, dearNum, dearEff) = StatusRow(status, "Dear", 16, Icons.Heart, GaugeColor.Affection);
        home.DearLv = dearLv; home.DearGauge = dearGauge; home.DearNum = dearNum; home.DearNumEff = dearEff;
        dearLv.Text = "Lv.1";
        var (hungerName, hungerGauge, hungerNum, hungerEff) = StatusRow(status, "Hunger", 106, Icons.Hunger, GaugeColor.Hunger);
        hungerName.Text = "おなか";
        home.HungerGauge = hungerGauge; home.HungerNum = hungerNum; home.HungerNumEff = hungerEff;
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

    static void BuildKitten(SceneObject ui, HomeFields home)
    {
        var stage = ui.Add("CharacterParent", Anchor.Center, 0, 250, KittenTemplate.Width, KittenTemplate.Height);
        home.CharacterParent = stage;
        for (int i = 0; i < (int)CharType.MAX; i++) home.Templates[i] = KittenTemplate.For((CharType)i);

        home.LvUpEff = ui.Add("LvUpEffect", Anchor.Center, 0, 60, 10, 10);
        home.LvUpTemplate = new Template("DearLvUpEffect", BuildLvUpEffect);

        // The balloon floats above the kitten's head; the tail points down at it.
        var balloon = ui.Add("Balloon", Anchor.Top, -24, 452, 600, 230);
        balloon.AddImage(Panels.Balloon.Picture, slice: Panels.Balloon.Border, sliceScale: 0.75f);
        balloon.Add("Tail", Anchor.Bottom, -66, Panels.BalloonTail.Height - Panels.BalloonTailOverlap, Panels.BalloonTail.Width, Panels.BalloonTail.Height)
            .AddImage(Panels.BalloonTail);
        var speak = balloon.Add("Text", Anchor.Stretch, 0, -4, -70, -50).AddLabel("", 42, LayoutKit.Ink, overflow: TextOverflow.Shrink);
        speak.LineSpacing = 1.1f;
        home.Balloon = balloon;
        home.Speak = speak;
        balloon.SetActive(false);

        home.ArrowPrev = LayoutKit.Round(ui, "ArrowPrev", ButtonIcon.ArrowLeft, Anchor.Left, 18, 250, 116);
        home.ArrowNext = LayoutKit.Round(ui, "ArrowNext", ButtonIcon.ArrowRight, Anchor.Right, -18, 250, 116);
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

    static void BuildSideButtons(SceneObject ui, HomeFields home)
    {
        home.Share = LayoutKit.Round(ui, "Share", ButtonIcon.Share, Anchor.TopLeft, 26, 410, 120);
        home.Sorabue = LayoutKit.Round(ui, "OtherApp", ButtonIcon.OtherApp, Anchor.TopLeft, 26, 545, 120);
        home.Campaign = LayoutKit.Round(ui, "Campaign", ButtonIcon.Campaign, Anchor.TopLeft, 26, 680, 120);
        // Shown only when the campaign check finds a campaign open.
        home.Campaign.Owner.SetActive(false);

        var bonus = ui.Add("Bonus", Anchor.TopRight, -12, 400, 250, 270);
        var glow = bonus.Add("Glow", Anchor.Top, 0, -90, 360, 360);
        var light = glow.AddImage(ParticleArt.Glow, LayoutKit.Gold);
        var box = bonus.Add("Box", Anchor.Top, 0, 0, 180, 180);
        box.AddImage(Icons.Bonus, raycast: true);
        var button = box.AddComponent<Button>(b => { b.PressedColor = Color.White; b.DisabledColor = new Color(0.7f, 0.7f, 0.78f, 1f); });
        glow.AddComponent<PresentBoxLight>(l => l._targetButton = button);
        var plate = LayoutKit.Plate(bonus, "LabelPlate", Panels.Info, Anchor.Bottom, 0, 0, 250, 84);
        home.BonusLabel = LayoutKit.Text(plate, "Label", "あと 00:00", 32, LayoutKit.Cream, Anchor.Stretch, 0, 0, -26, -16, TextAlign.MiddleCenter, LayoutKit.Ink, 3);
        home.Bonus = button;
        _ = light;
    }

    static void BuildBottom(SceneObject ui, HomeFields home)
    {
        var bar = ui.Add("Bottom", Anchor.BottomStretch, 0, -34, 0, 150);
        home.Work = LayoutKit.Pill(bar, "Work", ButtonColor.Blue, "お仕事", Anchor.Center, -393, 0, 252, 150, 46);
        home.Meal = LayoutKit.Pill(bar, "Meal", ButtonColor.Purple, "ごはん", Anchor.Center, -131, 0, 252, 150, 46);
        home.Gift = LayoutKit.Pill(bar, "Gift", ButtonColor.Pink, "プレゼント", Anchor.Center, 131, 0, 252, 150, 40);
        home.Minique = LayoutKit.Pill(bar, "Minique", ButtonColor.Green, "ミニクエ", Anchor.Center, 393, 0, 252, 150, 46);
    }
}
