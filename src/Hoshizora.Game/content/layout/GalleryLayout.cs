using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Core;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Text;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>The developer gallery ("--scene Gallery"): a starry stage, the pieces it shows and a page bar above every popup.</summary>
public static class GalleryLayout
{
    public const string SceneName = "Gallery";
    public const int NavOrder = 20000;

    public static void Build(Runtime rt)
    {
        // Opened directly, the gallery brings its own managers; after the boot scene it uses those.
        if (GlobalDataManager.InstanceOrNull == null)
            ManagerSet.AddLongLived(rt.CreateObject("Managers"));

        var root = LayoutKit.RootWithBackdrop(rt, "Gallery", Backgrounds.NightSky);
        var stage = root.AddFull("Stage");

        var numbers = stage.AddFull("Numbers");
        float[] ys = { 520, 820, 1120, 1420 };
        foreach (var y in ys) numbers.Add("Spot", Anchor.Top, 0, y, 10, 10);

        var gaugeStage = stage.AddFull("Gauges");
        var gauges = new[]
        {
            AddGauge(gaugeStage, "HP", 560, "HP", GaugeColor.Hp, Gauge.TextType.Slash, true),
            AddGauge(gaugeStage, "MP", 800, "MP", GaugeColor.Mp, Gauge.TextType.Simple, true),
            AddGauge(gaugeStage, "Dear", 1040, "親愛度", GaugeColor.Affection, Gauge.TextType.Slash, false),
        };

        var effects = stage.AddFull("Effects");
        (float x, float y)[] spots = { (-260, 520), (260, 520), (-260, 900), (260, 900), (-260, 1280), (260, 1280) };
        var effectSpots = new SceneObject[spots.Length];
        string[] captions = { "こうげき", "クリティカル", "こうげきアップ", "クリティカルアップ", "親愛度アップ", "オーラ" };
        for (int i = 0; i < spots.Length; i++)
        {
            effectSpots[i] = effects.Add("Spot" + i, Anchor.Top, spots[i].x, spots[i].y, 10, 10);
            effectSpots[i].Add("Caption", Anchor.Center, 0, 150, 420, 60).AddLabel(captions[i], 38, Color.White, outline: PopupLook.Ink);
        }
        var confettiSpot = stage.Add("ConfettiSpot", Anchor.Top, 0, 1500, 10, 10);

        SceneRootLayout.Add(root);

        var nav = root.AddFull("Nav");
        nav.AddComponent<DrawLayer>(l => l.Order = NavOrder);
        var bar = nav.Add("Bar", Anchor.TopStretch, 0, 24, -40, 130);
        bar.AddImage(Panels.Info.Picture, slice: Panels.Info.Border);
        var caption = bar.AddFull("Caption").AddLabel("", 48, Color.White, TextAlign.MiddleCenter, outline: PopupLook.Ink, overflow: TextOverflow.Shrink);
        var prev = PopupLook.AddPill(nav, "Prev", Anchor.BottomLeft, 40, -30, 250, 110, ButtonColor.Blue, "まえ", 46);
        var next = PopupLook.AddPill(nav, "Next", Anchor.BottomRight, -40, -30, 250, 110, ButtonColor.Pink, "つぎ", 46);

        root.AddComponent<GalleryScene>(g =>
        {
            g._caption = caption;
            g._buttonPrev = prev;
            g._buttonNext = next;
            g._stage = stage;
            g._numberStage = numbers;
            g._gaugeStage = gaugeStage;
            g._effectStage = effects;
            g._confettiSpot = confettiSpot;
            g._gauges = gauges;
            g._effectSpots = effectSpots;
            g._dearLvUpTemplate = EffectLayout.DearLvUp;
            g._enemyAuraTemplate = EffectLayout.EnemyAura;
        });
    }

    static Gauge AddGauge(SceneObject parent, string name, float y, string caption, GaugeColor color, Gauge.TextType type, bool zenkaku)
    {
        var o = parent.Add(name, Anchor.Top, 0, y, 760, 170);
        o.Add("Caption", Anchor.TopLeft, 0, 0, 400, 60).AddLabel(caption, 44, Color.White, TextAlign.MiddleLeft, outline: PopupLook.Ink);
        var frame = o.Add("Frame", Anchor.TopLeft, 0, 70, 760, 72);
        frame.AddImage(GaugeArt.Frame.Picture, slice: GaugeArt.Frame.Border);
        var fill = frame.Add("Fill", Anchor.Left, GaugeArt.FillInset * 1.3f, 0, 760 - 2 * GaugeArt.FillInset * 1.3f, 72 - 2 * GaugeArt.FillInset * 1.3f);
        fill.AddImage(GaugeArt.Fill(color).Picture, slice: GaugeArt.Fill(color).Border);
        var text = o.Add("Value", Anchor.TopRight, 0, 0, 420, 60).AddLabel("", 44, Color.White, TextAlign.MiddleRight, outline: PopupLook.Ink);
        return o.AddComponent<Gauge>(g => { g._gauge = fill; g._text = text; g._textType = type; g._isZenkaku = zenkaku; });
    }
}
