/*
 * Builds the gallery's object tree in one pass and hands it to a GalleryScene component. Build
 * first makes sure the long-lived managers exist, then lays out number spots, gauges, effect spots
 * and a confetti spot under one stage, each group in a full-size parent of its own. The page bar
 * and its two buttons hang on a separate layer beside the stage. References gathered on the way go
 * into a GalleryView, which the scene component is bound to at the end.
 */
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Text;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>The developer gallery ("--scene Gallery"): a starry stage, the pieces it shows and a page bar above every popup.</summary>
public static class GalleryLayout
{
    public const string SceneName = "Gallery";
    public const int NavOrder = 20000;

    static readonly TextLook t_gaugeText = TextLooks.WhiteOutlined.Sized(44);

    public static void Build(Runtime rt)
    {
        // Opened directly, the gallery brings its own managers; after the boot scene it uses those.
        if (rt.Resolve<GlobalDataManager>() == null)
            ManagerSet.AddLongLived(rt.CreateObject("Managers"));

        var root = LayoutKit.RootWithBackdrop(rt, "Gallery", Backgrounds.NightSky);
        var stage = root.AddFull("Stage");

        var numbers = stage.AddFull("Numbers");
        var numberSpots = Flow.Column(numbers, spacing: 290, offset: 520);
        // These spots are not collected like the gauges and effect spots: the view receives just
        // their parent, so a change in their number shows up only under Numbers.
        for (int i = 0; i < 4; i++) numberSpots.Add("Spot", 10, 10);

        var gaugeStage = stage.AddFull("Gauges");
        var gaugeRows = Flow.Column(gaugeStage, spacing: 70, offset: 560);
        var gauges = new[]
        {
            AddGauge(gaugeRows, "HP", "HP", GaugeColor.Hp, Gauge.TextType.Slash, true),
            AddGauge(gaugeRows, "MP", "MP", GaugeColor.Mp, Gauge.TextType.Simple, true),
            AddGauge(gaugeRows, "Dear", "親愛度", GaugeColor.Affection, Gauge.TextType.Slash, false),
        };

        var effects = stage.AddFull("Effects");
        (float x, float y)[] spots = { (-260, 520), (260, 520), (-260, 900), (260, 900), (-260, 1280), (260, 1280) };
        // Spots and captions are paired by index, so i = 3 puts クリティカルアップ at (260, 900). The loop
        // runs over the spots, so a spot added without a caption throws an index error here.
        var effectSpots = new SceneObject[spots.Length];
        string[] captions = { "こうげき", "クリティカル", "こうげきアップ", "クリティカルアップ", "親愛度アップ", "オーラ" };
        for (int i = 0; i < spots.Length; i++)
        {
            effectSpots[i] = effects.Add("Spot" + i, Anchor.Top, spots[i].x, spots[i].y, 10, 10);
            effectSpots[i].Add("Caption", Anchor.Center, 0, 150, 420, 60).AddLabel(captions[i], TextLooks.WhiteOutlined.Sized(38));
        }
        var confettiSpot = stage.Add("ConfettiSpot", Anchor.Top, 0, 1500, 10, 10);

        SceneRootLayout.Add(root);

        var nav = root.AddFull("Nav");
        nav.AddComponent<DrawLayer>(l => l.Order = NavOrder);
        var bar = LayoutKit.Plate(nav, "Bar", PanelLooks.Info, new Box(Anchor.TopStretch, 0, 24, -40, 130));
        var caption = bar.AddFull("Caption").AddLabel("", TextLooks.WhiteOutlined.Fitting(TextOverflow.Shrink));
        var prev = PopupLook.AddPill(nav, "Prev", new Box(Anchor.BottomLeft, 40, -30, 250, 110), ButtonColor.Blue, "まえ", 46);
        var next = PopupLook.AddPill(nav, "Next", new Box(Anchor.BottomRight, -40, -30, 250, 110), ButtonColor.Pink, "つぎ", 46);

        var view = new GalleryView(caption, prev, next, stage, numbers, gaugeStage, effects, confettiSpot, gauges, effectSpots,
            EffectLayout.DearLvUp, EffectLayout.EnemyAura);
        // Comes last because the view needs the stage, the bar and the buttons to exist already.
        root.AddComponent<GalleryScene>(g => g.Bind(view));
    }

    /// <summary>
    /// Adds one row with caption and value above and the framed bar below, then puts the Gauge on
    /// the row object itself, bound to the fill and the value label.
    /// </summary>
    static Gauge AddGauge(Flow rows, string name, string caption, GaugeColor color, Gauge.TextType type, bool zenkaku)
    {
        var o = rows.Add(name, 760, 170);
        o.Add("Caption", new Box(Anchor.TopLeft, 0, 0, 400, 60)).AddLabel(caption, t_gaugeText.Aligned(TextAlign.MiddleLeft));
        var frame = o.Add("Frame", Anchor.TopLeft, 0, 70, 760, 72);
        frame.AddImage(GaugeArt.Frame.Picture, slice: GaugeArt.Frame.Border);
        // The fill starts one scaled inset from the left and loses two from its width and height,
        // leaving an even rim. An inset of 10, say, would scale to 13 and give a fill of 734 by
        // 46.
        var fill = frame.Add("Fill", Anchor.Left, GaugeArt.FillInset * 1.3f, 0, 760 - 2 * GaugeArt.FillInset * 1.3f, 72 - 2 * GaugeArt.FillInset * 1.3f);
        fill.AddImage(GaugeArt.Fill(color).Picture, slice: GaugeArt.Fill(color).Border);
        var text = o.Add("Value", Anchor.TopRight, 0, 0, 420, 60).AddLabel("", t_gaugeText.Aligned(TextAlign.MiddleRight));
        return o.AddComponent<Gauge>(g => g.Bind(new GaugeView(fill, text, type, zenkaku)));
    }
}
