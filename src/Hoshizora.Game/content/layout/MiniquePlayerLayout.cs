/*
 * Builds the kitten's battle panel as a tree of scene objects and binds the pieces to one
 * MiniquePlayer component. Build lays the panel out under parent, hangs two full-screen effects
 * under screen, gathers the references into a MiniquePlayerView and binds it last. Bar makes the
 * HP and MP gauges, and AddPlayerClips gives the inner Motion object its attack and damage clips.
 * LifeMagicEffect and DivineHandEffect return effects that stay hidden until switched on. The
 * StatusBar is looked up by name during Build, so it has to be under screen by then for the marker
 * to receive it.
 */
using Hoshizora.Game.Content.Art.Battle;
using Hoshizora.Game.Content.Art.Kittens;
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Minique;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Animation;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>The kitten's panel at the foot of the battle screen: face, name, level, HP and MP bars, attack power and buffs.</summary>
public static class MiniquePlayerLayout
{
    /// <summary>
    /// The panel goes under parent, while the effects go under screen so that they can cover the
    /// whole of it. The returned component already has its view.
    /// </summary>
    public static MiniquePlayer Build(SceneObject parent, SceneObject screen)
    {
        var root = parent.Add("Player", Anchor.Top, 0, 1150, 1040, 400);
        // The red plate is 28 larger than the 1040 by 400 root each way, so once centred it shows
        // as a rim of 14 on every side. Its alpha starts at 0, which keeps it invisible until the
        // colour is changed through the view.
        var danger = root.Add("Danger", Anchor.Center, 0, 0, 1068, 428)
            .AddImage(Panels.Info.Picture, new Color(1, 0, 0, 0), slice: Panels.Info.Border);
        // Whatever should jump and shake with the kitten hangs under Motion. Danger, the number
        // anchors and the target marker hang on root instead, so the attack and damage clips leave
        // them still.
        var motion = root.AddFull("Motion");
        motion.AddComponent<AnimationPlayer>(AddPlayerClips);
        motion.AddFull("Plate").AddImage(Panels.Popup.Picture, slice: Panels.Popup.Border, sliceScale: 0.8f);

        var faceFrame = motion.Add("FaceFrame", Anchor.Left, 36, -20, 250, 250);
        faceFrame.AddImage(Panels.Info.Picture, slice: Panels.Info.Border, sliceScale: 0.8f);
        // No picture is set here; the view carries the face image together with the two picture
        // arrays it is filled from.
        var face = faceFrame.Add("Face", Anchor.Center, 0, 0, 226, 226).AddImage(null, Color.White);
        face.PreserveAspect = true;
        var name = motion.Add("Name", Anchor.BottomLeft, 36, -30, 250, 64).AddLabel("", MiniqueLooks.PanelName);

        var lv = motion.Add("Lv", Anchor.TopRight, -40, 34, 300, 60).AddLabel("Lv.1", MiniqueLooks.PanelLevel);
        var akuma = motion.Add("Akuma", Anchor.TopLeft, 310, 34, 400, 60).AddLabel("悪魔の目 発動中", MiniqueLooks.PanelAkuma);
        // The notice starts hidden, and its owner is what has to be switched on to show it.
        akuma.Owner.SetActive(false);

        // The bars are 64 tall, so HP fills 110 to 174 and MP 190 to 254, which leaves the attack
        // line at 262 just clear of them.
        var hp = Bar(motion, "HP", 110, GaugeColor.Hp);
        var mp = Bar(motion, "MP", 190, GaugeColor.Mp);
        // HP and MP changes pop above the call to choose a command, where they hide none of the panel's
        // figures nor that call, which comes back while the last number still fades: HP on the right, MP on the left.
        var hpNumPos = MiniqueEffectsLayout.NumberAnchor(root, "HPNumPos", Anchor.Top, 260, -210);
        var mpNumPos = MiniqueEffectsLayout.NumberAnchor(root, "MPNumPos", Anchor.Top, -330, -210);

        var pow = motion.Add("AttackPow", Anchor.TopLeft, 310, 262, 500, 56).AddLabel("", MiniqueLooks.PanelPower);
        // Shares the attack line's height but hangs from the right edge, so the two figures can
        // change length without pushing each other.
        var mul = motion.Add("AttackMul", Anchor.TopRight, -40, 262, 180, 56).AddLabel("", MiniqueLooks.PanelMultiplier);
        mul.Owner.SetActive(false);
        // An object without size serves only as a position, and it moves with the panel because it
        // is under Motion.
        var paramUp = motion.Add("ParamUpPos", Anchor.Left, 160, 0, 0, 0);

        // The marker itself is a point at the panel's centre. The arrow is a separate child so
        // that the Bob clip can move it by name without touching the marker's own position.
        var marker = root.Add("TargetMarker", Anchor.Center, 0, 0, 0, 0);
        var arrow = marker.Add("Arrow", Anchor.Center, 0, -56, 130, 130);
        arrow.AddImage(EnemyArt.TargetMarker);
        var statusBar = screen.Find("StatusBar");
        marker.AddComponent<MiniqueMarkerLift>(m => m.Bind(arrow, statusBar));
        marker.AddComponent<AnimationPlayer>(p =>
        {
            // A looping clip: the arrow goes from 0 to -16 and back to 0 in 0.9 seconds, and the
            // equal first and last keys keep the loop free of a jump.
            p.AddState(new AnimationClip("Bob", 0.9f, true,
                new AnimationTrack("Arrow", AnimProperty.OffsetY, new Keyframe(0, 0), new Keyframe(0.45f, -16), new Keyframe(0.9f, 0))));
            p.DefaultState = "Bob";
        });
        marker.SetActive(false);

        var effectMagic = LifeMagicEffect(screen);
        var effectMagic2 = DivineHandEffect(screen);

        root.AddComponent<BasicAnimationController>();
        // Both arrays are indexed by the CharType value, so entry c is the face of (CharType)c.
        // The range stops before MAX, which means the real types must run from 0 without gaps and
        // MAX must stay last.
        var faces = Enumerable.Range(0, (int)CharType.MAX).Select(c => (Picture?)KittenArt.BattleFace((CharType)c, false)).ToArray();
        var dangerFaces = Enumerable.Range(0, (int)CharType.MAX).Select(c => (Picture?)KittenArt.BattleFace((CharType)c, true)).ToArray();
        // The arguments are matched by position and several share a type, such as hp and mp or
        // faces and dangerFaces, so a swapped pair would still compile.
        var view = new MiniquePlayerView(hp, mp, lv, mul, akuma, pow, name, danger, face, faces, dangerFaces, effectMagic, effectMagic2, marker,
            hpNumPos, mpNumPos, paramUp,
            // A new game's kitten, for a battle opened without the home game running.
            new MiniqueStatus { Lv = 1, MaxHP = 27, MaxMP = 25, MaxAttack = 6, MaxSpeed = 4 });
        return root.AddComponent<MiniquePlayer>(p => p.Bind(view));
    }

    /// <summary>
    /// Makes a title and a framed gauge on one line and returns the Gauge bound to its fill and
    /// figure. The title also prefixes the object names, so the two bars stay apart under the same
    /// parent.
    /// </summary>
    static Gauge Bar(SceneObject parent, string title, float y, GaugeColor color)
    {
        parent.Add(title + "Title", Anchor.TopLeft, 310, y, 90, 64).AddLabel(title, MiniqueLooks.PanelBarTitle);
        var frame = parent.Add(title + "Frame", Anchor.TopLeft, 400, y, 600, 64);
        frame.AddImage(GaugeArt.Frame.Picture, slice: GaugeArt.Frame.Border, sliceScale: 1.1f);
        // The inset is scaled by the same 1.1 as the frame's slices, so the fill stays inside the
        // border as drawn. An inset of 10, for example, would leave a fill of 580 by 44 starting
        // 10 from the left; change both factors together.
        float inset = GaugeArt.FillInset * 1.1f;
        var fill = frame.Add("Fill", Anchor.Left, inset, 0, 600 - 2 * inset, 64 - 2 * inset);
        fill.AddImage(GaugeArt.Fill(color).Picture, slice: GaugeArt.Fill(color).Border, sliceScale: 1.1f);
        var text = frame.AddFull("Text").AddLabel("", MiniqueLooks.BarFigure);
        return frame.AddComponent<Gauge>(g => g.Bind(new GaugeView(fill, text, Gauge.TextType.Slash, Zenkaku: true)));
    }

    /// <summary>
    /// The empty track path aims each clip at the object that holds the player, here Motion, so the
    /// whole plate moves as one.
    /// </summary>
    static void AddPlayerClips(AnimationPlayer p)
    {
        // The panel leaps 70 by 0.18 seconds, lands at 0.36 and then rests, so the clip lasts 0.09
        // seconds longer than the visible movement.
        p.AddState(new AnimationClip("Miniq_Attack", 0.45f, false,
            new AnimationTrack("", AnimProperty.OffsetY, new Keyframe(0, 0, Ease.EaseOut), new Keyframe(0.18f, -70, Ease.EaseIn), new Keyframe(0.36f, 0),
                new Keyframe(0.45f, 0)),
            new AnimationTrack("", AnimProperty.Scale, new Keyframe(0, 1), new Keyframe(0.18f, 1.04f), new Keyframe(0.36f, 1))));
        // The swings shrink from -26 through 22, -14 and 8 to 0. Offset and rotation both end at
        // 0, so the panel is left straight and in place.
        p.AddState(new AnimationClip("Miniq_Damage", 0.4f, false,
            new AnimationTrack("", AnimProperty.OffsetX, new Keyframe(0, 0), new Keyframe(0.05f, -26), new Keyframe(0.12f, 22),
                new Keyframe(0.2f, -14), new Keyframe(0.28f, 8), new Keyframe(0.4f, 0)),
            new AnimationTrack("", AnimProperty.Rotation, new Keyframe(0, 0), new Keyframe(0.08f, -1.5f), new Keyframe(0.18f, 1.2f), new Keyframe(0.4f, 0))));
    }

    /// <summary>The flash of カタストロフ and 我が命とともに: a golden burst over the whole screen; it hides itself when done.</summary>
    static SceneObject LifeMagicEffect(SceneObject screen)
    {
        var fx = screen.AddFull("EffectMagic");
        // Higher than the divine hand's 150, but lower than the magic list's 900 and the message
        // popup's 1000.
        fx.AddComponent<DrawLayer>(l => l.Order = 200);
        fx.AddFull("Flash").AddImage(null, new Color(1f, 0.95f, 0.75f, 1f));
        var glow = fx.Add("Glow", Anchor.Center, 0, -300, 1100, 1100);
        glow.AddImage(ParticleArt.Glow, new Color(1f, 0.82f, 0.4f, 1f));
        // Ring is a point at the glow's centre with the stars as its children, so scaling, turning
        // or fading it carries all eight along.
        var ring = fx.Add("Ring", Anchor.Center, 0, -300, 0, 0);
        for (int i = 0; i < 8; i++)
        {
            // Steps of 45 degrees on a circle of radius 300: i = 0 stands at (300, 0) and i = 2 at
            // about (0, 300). Even stars are large golden sparkles, odd ones small pink stars.
            float a = i * MathF.PI / 4;
            ring.Add("Star" + i, Anchor.Center, MathF.Cos(a) * 300, MathF.Sin(a) * 300, i % 2 == 0 ? 150 : 100, i % 2 == 0 ? 150 : 100)
                .AddImage(i % 2 == 0 ? ParticleArt.Sparkle : ParticleArt.Star, i % 2 == 0 ? new Color(1f, 0.95f, 0.7f, 1f) : new Color(1f, 0.7f, 0.85f, 1f));
        }
        fx.Add("Word", Anchor.Center, 0, 60, 1000, 200)
            .AddLabel("神と命の取引…！", MiniqueLooks.LifeMagicWord);
        // Tracks find their targets by child name, so renaming Flash, Glow, Ring or Word means
        // changing them here too. All four alphas reach 0 at 1.4 seconds, so nothing visible is
        // cut off when the object is hidden.
        fx.AddComponent<AnimationPlayer>(p => p.AddState(new AnimationClip("Play", 1.4f, false,
            new AnimationTrack("Flash", AnimProperty.Alpha, new Keyframe(0, 0.9f), new Keyframe(0.25f, 0.2f), new Keyframe(1.1f, 0.35f), new Keyframe(1.4f, 0)),
            new AnimationTrack("Glow", AnimProperty.Scale, new Keyframe(0, 0.2f, Ease.EaseOut), new Keyframe(0.5f, 1.1f), new Keyframe(1.4f, 1.25f)),
            new AnimationTrack("Glow", AnimProperty.Alpha, new Keyframe(0, 0), new Keyframe(0.2f, 1), new Keyframe(1.1f, 0.9f), new Keyframe(1.4f, 0)),
            new AnimationTrack("Ring", AnimProperty.Scale, new Keyframe(0, 0.1f, Ease.EaseOut), new Keyframe(0.6f, 1f), new Keyframe(1.4f, 1.3f)),
            new AnimationTrack("Ring", AnimProperty.Rotation, new Keyframe(0, 0, Ease.Linear), new Keyframe(1.4f, 120)),
            new AnimationTrack("Ring", AnimProperty.Alpha, new Keyframe(0, 0), new Keyframe(0.2f, 1), new Keyframe(1.1f, 1), new Keyframe(1.4f, 0)),
            new AnimationTrack("Word", AnimProperty.Scale, new Keyframe(0, 1.6f, Ease.EaseOut), new Keyframe(0.3f, 1)),
            new AnimationTrack("Word", AnimProperty.Alpha, new Keyframe(0, 0), new Keyframe(0.2f, 1), new Keyframe(1.15f, 1), new Keyframe(1.4f, 0)))));
        fx.AddComponent<MiniquePlayOnShow>();
        fx.AddComponent<AnimationEndToDisable>();
        // Hidden from the start; switching it on is all a caller needs to do to play it.
        fx.SetActive(false);
        return fx;
    }

    /// <summary>The divine hand's second: a golden glow round the screen and a call to tap.</summary>
    static SceneObject DivineHandEffect(SceneObject screen)
    {
        var fx = screen.AddFull("EffectMagic2");
        fx.AddComponent<DrawLayer>(l => l.Order = 150);
        // The four strips share this parent so that a single alpha track pulses them together.
        var glow = fx.AddFull("Glow");
        var gold = new Color(1f, 0.82f, 0.3f, 0.95f);
        // Each strip is 220 thick and pushed 60 past its edge, which leaves 160 on the screen. The
        // 200 along the edge is added to the screen's own length, so neighbouring strips overlap
        // at the corners.
        glow.Add("Top", Anchor.TopStretch, 0, -60, 200, 220).AddImage(ParticleArt.Glow, gold);
        glow.Add("Bottom", Anchor.BottomStretch, 0, 60, 200, 220).AddImage(ParticleArt.Glow, gold);
        glow.Add("Left", Anchor.LeftStretch, -60, 0, 220, 200).AddImage(ParticleArt.Glow, gold);
        glow.Add("Right", Anchor.RightStretch, 60, 0, 220, 200).AddImage(ParticleArt.Glow, gold);
        fx.Add("Word", Anchor.Top, 0, 190, 1000, 160)
            .AddLabel("神の手！　てきを　タップ！", MiniqueLooks.DivineHandWord);
        // The glow peaks at 0.1, 0.5 and 0.9 seconds with dips to half between, then fades with
        // the word by 1.1. The clip's length is also how long the call stays up.
        fx.AddComponent<AnimationPlayer>(p => p.AddState(new AnimationClip("Play", 1.1f, false,
            new AnimationTrack("Glow", AnimProperty.Alpha, new Keyframe(0, 0), new Keyframe(0.1f, 1), new Keyframe(0.3f, 0.5f), new Keyframe(0.5f, 1),
                new Keyframe(0.7f, 0.5f), new Keyframe(0.9f, 1), new Keyframe(1.1f, 0)),
            new AnimationTrack("Word", AnimProperty.Scale, new Keyframe(0, 0.6f, Ease.EaseOut), new Keyframe(0.2f, 1.1f), new Keyframe(0.3f, 1)),
            new AnimationTrack("Word", AnimProperty.Alpha, new Keyframe(0, 0), new Keyframe(0.1f, 1), new Keyframe(0.9f, 1), new Keyframe(1.1f, 0)))));
        fx.AddComponent<MiniquePlayOnShow>();
        fx.AddComponent<AnimationEndToDisable>();
        fx.SetActive(false);
        return fx;
    }
}
