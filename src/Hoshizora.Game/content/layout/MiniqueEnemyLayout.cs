/*
 * Builds the battle's enemy field in two halves: fixed slots that mark where foes stand, and
 * templates from which foes are made later. Build creates the slots, then one template per
 * EnemyType, and binds both to the MiniqueEnemyManager it returns. Both arrays are indexed by enum
 * number, so the tables here must follow the order of EnemyPosType and EnemyType. Each foe
 * template carries the shared gauge template in its view, along with the points where the gauge
 * and the damage numbers go.
 */
using System.Numerics;
using Hoshizora.Game.Content.Art;
using Hoshizora.Game.Content.Art.Battle;
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Minique;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Animation;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Particles;
using Hoshizora.Platform.Ui;
using EnemyPosType = Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyPosType;
using EnemyType = Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyType;

namespace Hoshizora.Game.Content.Layout;

/// <summary>The battle's enemy field: eleven slots, one template per enemy kind and the HP gauge that floats over each foe.</summary>
public static class MiniqueEnemyLayout
{
    /// <summary>
    /// Both are the side of a square, since a foe's width and height are the same.
    /// </summary>
    public const float t_normalSize = 270, t_bossSize = 440;

    /// <summary>Where each slot stands: the point under the enemy's feet.</summary>
    static readonly Vector2[] t_slotFeet =
    {
        new(130, 930), new(335, 945), new(540, 960), new(745, 945), new(950, 930),   // bottom row
        new(130, 630), new(335, 615), new(540, 600), new(745, 615), new(950, 630),   // upper row
        new(540, 690),                                                               // the boss
    };

    /// <summary>Builds the field under <paramref name="parent"/> and returns its manager.</summary>
    public static MiniqueEnemyManager Build(SceneObject parent)
    {
        var field = parent.AddFull("EnemyField");
        var manager = field.AddComponent<MiniqueEnemyManager>();
        var slots = new SceneObject?[(int)EnemyPosType.Max];
        // Upper row first so the nearer bottom row draws over it; the boss stands behind both.
        var order = new[] { EnemyPosType.UpperBossCenter }
            .Concat(Enumerable.Range(5, 5).Select(i => (EnemyPosType)i))
            .Concat(Enumerable.Range(0, 5).Select(i => (EnemyPosType)i));
        // The loop order decides only what draws over what. Each slot is still stored under its
        // enum number, so a lookup by EnemyPosType does not depend on it.
        foreach (var pos in order)
        {
            var feet = t_slotFeet[(int)pos];
            // A slot has no size: it is just the point for the feet, and the foe brings its own
            // size.
            slots[(int)pos] = field.Add(pos.ToString(), Anchor.TopLeft, feet.X, feet.Y, 0, 0);
        }
        var gauge = GaugeTemplate();
        var templates = Enumerable.Range(0, (int)EnemyType.Max).Select(i => (Template?)EnemyTemplate((EnemyType)i, gauge)).ToArray();
        manager.Bind(new MiniqueEnemyFieldView(templates, slots));
        return manager;
    }

    /// <summary>
    /// Decides both the body size and where the gauge hangs, so a new boss kind has to be listed
    /// here to get either.
    /// </summary>
    static bool IsBig(EnemyType type) => type is EnemyType.Neko_BOSS or EnemyType.Neko_BOSS_2 or EnemyType.Kinoko_BOSS or EnemyType.Kinoko_BOSS_ELITE;

    static Template EnemyTemplate(EnemyType type, Template gauge) => new("Enemy_" + type, parent =>
    {
        float size = IsBig(type) ? t_bossSize : t_normalSize;
        var root = parent.AddChild(type.ToString());
        // The pivot is the middle of the bottom edge, so a foe stands on its slot and grows
        // upward. A boss of 440 on the slot at y 690 reaches up to y 250.
        root.SetRect(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(size, size));

        // The clips play on this inner object, not on the root. The gauge and number anchors hang
        // on the root, so they stay level while the body jumps, squashes or shakes.
        var motion = root.AddFull("Motion");
        motion.AddComponent<AnimationPlayer>(AddEnemyClips);
        motion.Add("Shadow", Anchor.Bottom, 0, 10, size * 0.7f, size * 0.2f).AddImage(EnemyArt.Shadow);
        var body = motion.AddFull("Body");
        // The body takes the touches, which lets the Button beside it work as the tap target for
        // this foe.
        body.AddImage(EnemyArt.Body(ArtFontSource.Of(parent.Runtime), (int)type), raycast: true);
        body.AddComponent<Button>(b => b.PressedScale = 0.97f);

        // Stays null for the other kinds, and the view is bound with that null.
        ParticleEmitter? aura = null;
        if (type is EnemyType.Kinoko_BOSS or EnemyType.Kinoko_BOSS_ELITE)
        {
            aura = motion.Add("Aura", Anchor.Bottom, 0, size * 0.15f, size * 0.8f, size * 0.3f).AddComponent<ParticleEmitter>(e =>
            {
                // It loops once started but does not start by itself. At 28 a second and at most
                // 1.1 s of life, about 31 particles are alive at once, which stays under the limit
                // of 48.
                e.Picture = ParticleArt.Glow; e.Loop = true; e.Rate = 28; e.Burst = 0; e.PlayOnStart = false; e.MaxParticles = 48;
                e.LifeRange = new Vector2(0.6f, 1.1f); e.SpeedRange = new Vector2(80, 220); e.AngleRange = new Vector2(250, 290);
                e.Gravity = new Vector2(0, -60); e.StartSize = new Vector2(40, 90);
                e.Colors = new[] { new Color(0.75f, 0.3f, 1f, 0.8f), new Color(1f, 0.35f, 0.6f, 0.8f) };
            });
        }
        // A boss's gauge sits on its brow, clear of the status bar; the others float over their heads.
        var gaugePos = root.Add("HpGaugePos", Anchor.Top, 0, IsBig(type) ? 90 : -10, 0, 0);
        // The offset follows the size: 81 above the centre for a normal foe, 132 for a boss.
        var numPos = MiniqueEffectsLayout.NumberAnchor(root, "HpNumPos", Anchor.Center, 0, -size * 0.3f);
        root.AddComponent<BasicAnimationController>();
        // One anchor fills all three number places, so those numbers pop from the same point.
        var view = new MiniqueEnemyView(type, gauge, gaugePos, numPos, numPos, numPos, aura);
        root.AddComponent<MiniqueEnemy>(e => e.Bind(view));
        return root;
    });

    static void AddEnemyClips(AnimationPlayer p)
    {
        // The foe drops from 700 above, lands at 0.3 s, squashes to 0.78 of its height and is back
        // in shape at 0.5 s.
        p.AddState(new AnimationClip("Miniq_Appear", 0.5f, false,
            new AnimationTrack("", AnimProperty.OffsetY, new Keyframe(0, -700, Ease.EaseIn), new Keyframe(0.3f, 0)),
            new AnimationTrack("", AnimProperty.ScaleY, new Keyframe(0.3f, 1), new Keyframe(0.38f, 0.78f), new Keyframe(0.5f, 1)),
            new AnimationTrack("", AnimProperty.ScaleX, new Keyframe(0.3f, 1), new Keyframe(0.38f, 1.15f), new Keyframe(0.5f, 1)),
            new AnimationTrack("", AnimProperty.Alpha, new Keyframe(0, 0), new Keyframe(0.12f, 1))));
        // A hop of 90 up, then a lunge of 160 down the screen, toward the kitten's panel, growing
        // to 1.25 at the lowest point.
        p.AddState(new AnimationClip("Miniq_Attack", 0.55f, false,
            new AnimationTrack("", AnimProperty.OffsetY, new Keyframe(0, 0, Ease.EaseOut), new Keyframe(0.18f, -90, Ease.EaseIn),
                new Keyframe(0.34f, 160, Ease.EaseOut), new Keyframe(0.55f, 0)),
            new AnimationTrack("", AnimProperty.Scale, new Keyframe(0, 1), new Keyframe(0.34f, 1.25f), new Keyframe(0.55f, 1))));
        // The shake shrinks from 22 to nothing. Step easing makes the alpha jump between 1 and
        // 0.35 instead of fading, which reads as a blink.
        p.AddState(new AnimationClip("Miniq_Damage", 0.4f, false,
            new AnimationTrack("", AnimProperty.OffsetX, new Keyframe(0, 0), new Keyframe(0.06f, 22), new Keyframe(0.14f, -20),
                new Keyframe(0.22f, 12), new Keyframe(0.3f, -6), new Keyframe(0.4f, 0)),
            new AnimationTrack("", AnimProperty.Alpha, new Keyframe(0, 1, Ease.Step), new Keyframe(0.05f, 0.35f, Ease.Step),
                new Keyframe(0.12f, 1, Ease.Step), new Keyframe(0.19f, 0.35f, Ease.Step), new Keyframe(0.26f, 1))));
        // The clip ends flattened and at alpha 0.3, not at 0, so it does not hide the foe by
        // itself.
        p.AddState(new AnimationClip("Miniq_Dead", 0.6f, false,
            new AnimationTrack("", AnimProperty.ScaleY, new Keyframe(0, 1), new Keyframe(0.6f, 0.45f)),
            new AnimationTrack("", AnimProperty.ScaleX, new Keyframe(0, 1), new Keyframe(0.6f, 1.2f)),
            new AnimationTrack("", AnimProperty.Alpha, new Keyframe(0, 1), new Keyframe(0.6f, 0.3f))));
    }

    /// <summary>The small HP bar with the enemy's name and level above it.</summary>
    static Template GaugeTemplate() => new("EnemyGauge", parent =>
    {
        // The height of 96 holds the 62 label and the 30 bar with 4 to spare between them.
        var root = parent.Add("EnemyGauge", Anchor.Bottom, 0, 0, 230, 96);
        // A thick dark outline keeps the name and level readable over the pale moon as over the night.
        root.Add("text_NameLv", Anchor.Top, 0, 0, 250, 62)
            .AddLabel("", MiniqueLooks.EnemyNameLv);
        var frame = root.Add("Frame", Anchor.Bottom, 0, 0, 210, 30);
        frame.AddImage(GaugeArt.Frame.Picture, slice: GaugeArt.Frame.Border, sliceScale: 0.55f);
        // The inset is scaled by the same 0.55 as the frame's border, so the fill meets the drawn
        // edge. Change all the 0.55 values here together.
        var inset = GaugeArt.FillInset * 0.55f;
        // Anchored on the left, so the bar's left end stays in place if its width changes.
        var fill = frame.Add("Fill", Anchor.Left, inset, 0, 210 - 2 * inset, 30 - 2 * inset);
        fill.AddImage(GaugeArt.Fill(GaugeColor.Hp).Picture, slice: GaugeArt.Fill(GaugeColor.Hp).Border, sliceScale: 0.55f);
        root.AddComponent<Gauge>(g => g.Bind(new GaugeView(fill)));
        return root;
    });
}
