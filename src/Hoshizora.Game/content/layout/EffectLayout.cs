/*
 * Defines the templates for the game's short-lived effects and for the layer that spawns them.
 * BuildLayer puts two managers on one object and hands them the templates for hits, buffs,
 * confetti and numbers; the level-up and enemy aura templates are not given to them. Effects are
 * built either from ParticleEmitter components with explicit ranges or from a Particle2DLook
 * passed to LayoutKit.Particles. In both, y grows downwards, so a negative y movement rises.
 */
using System.Numerics;
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Particles;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>
/// The scene's effect layer (the particle manager with its four effects and the confetti, and the
/// number factory with its red, blue and combo digits), and the small emitter effects of the home
/// screen and the battle.
/// </summary>
public static class EffectLayout
{
    /// <summary>
    /// BuildLayer reads the other templates when it runs, not when this field is set, so the layer
    /// may be declared ahead of them.
    /// </summary>
    public static readonly Template Layer = new("EffectLayer", BuildLayer);

    public static readonly Template RedNumber = new("NumRed", p => BuildNumber(p, "NumRed", DigitStyle.Red));
    public static readonly Template BlueNumber = new("NumBlue", p => BuildNumber(p, "NumBlue", DigitStyle.Blue));
    public static readonly Template ComboNumber = new("NumCombo", p => BuildNumber(p, "NumCombo", DigitStyle.Combo));

    public static readonly Template AttackStar = new("AttackStar", BuildAttackStar);
    public static readonly Template Critical = new("Critical", BuildCritical);
    /// <summary>
    /// The picture is named inside the lambda, so it is fetched when the effect is built and not
    /// when this class is first touched.
    /// </summary>
    public static readonly Template AttackUp = new("AttackUp", p => BuildBuff(p, "AttackUp", ParticleArt.AttackUp, Color.FromRgb(0xFF8A7A)));
    public static readonly Template CriticalUp = new("CriticalUp", p => BuildBuff(p, "CriticalUp", ParticleArt.CriticalUp, Color.FromRgb(0xFFD45C)));
    public static readonly Template Paper = new("PaperParticle", BuildPaper);

    /// <summary>Hearts and sparkles rising around the kitten at an affection level-up; ends by itself.</summary>
    public static readonly Template DearLvUp = new("DearLvUpEffect", BuildDearLvUp);

    /// <summary>A slow glowing aura for an enemy, switched on and off with its emitter's EnableEmit.</summary>
    public static readonly Template EnemyAura = new("EnemyAura", BuildEnemyAura);

    /// <summary>Digits stand a little closer than their pictures are wide, as the outlines overlap.</summary>
    public const int NumberSpacing = 66;

    /// <summary>
    /// The managers receive plain arrays without names, so an effect or number style is known by
    /// its position. Keep the order in step with whoever asks for one by index.
    /// </summary>
    static SceneObject BuildLayer(SceneObject parent)
    {
        var layer = parent.AddFull("EffectLayer");
        layer.AddComponent<ParticleManager>(m => m.Bind(new Template?[] { AttackStar, Critical, AttackUp, CriticalUp }, Paper));
        layer.AddComponent<NumEffectManager>(m => m.Bind(new Template?[] { RedNumber, BlueNumber, ComboNumber }));
        return layer;
    }

    /// <summary>
    /// Serves all three number styles; they differ only in the name and the digit pictures.
    /// </summary>
    static SceneObject BuildNumber(SceneObject parent, string name, DigitStyle style)
    {
        var o = parent.Add(name, Anchor.Center, 0, 0, 10, 10);
        var sprites = DigitArt.Sprites(style).ToArray();
        // The third value adds half the combo word's width and a gap of 30 to one digit's spacing:
        // a word 200 wide would give 66 + 100 + 30 = 196. It is worked out the same way for the
        // red and blue digits.
        var view = new DrawNumberView(sprites, NumberSpacing, NumberSpacing + DigitArt.ComboWordWidth / 2 + 30, MaxDigit: 16);
        o.AddComponent<DrawNumber>(n => n.Bind(view));
        return o;
    }

    /// <summary>
    /// The root carries only the component that removes the effect, while the emitter sits on a
    /// child.
    /// </summary>
    static SceneObject BuildAttackStar(SceneObject parent)
    {
        var o = parent.Add("AttackStar", Anchor.Center, 0, 0, 10, 10);
        o.AddComponent<AutoDestroyParticle>();
        o.AddChild("Stars").AddComponent<ParticleEmitter>(e =>
        {
            e.Picture = ParticleArt.Star;
            // All twelve stars leave at once; the limit of 16 must not fall below the burst, or
            // some would be missing.
            e.Burst = 12; e.Duration = 0.05f; e.MaxParticles = 16;
            e.LifeRange = new Vector2(0.35f, 0.6f);
            e.SpeedRange = new Vector2(320, 720);
            // Positive y pulls downwards, so the stars fly out and then fall in an arc.
            e.Gravity = new Vector2(0, 900);
            e.StartSize = new Vector2(44, 80);
            // Stars shrink as they age: one that starts at 80 ends at 32.
            e.EndSizeFactor = 0.4f;
            e.SpinRange = new Vector2(-360, 360);
            e.Colors = new[] { Color.FromRgb(0xFFE27A), Color.FromRgb(0xFFFFFF), Color.FromRgb(0xFFB0CC) };
        });
        return o;
    }

    /// <summary>
    /// Two emitters under one root: a single flash that grows in place, and sparks that fly out
    /// from it.
    /// </summary>
    static SceneObject BuildCritical(SceneObject parent)
    {
        var o = parent.Add("Critical", Anchor.Center, 0, 0, 10, 10);
        o.AddComponent<AutoDestroyParticle>();
        o.AddChild("Burst").AddComponent<ParticleEmitter>(e =>
        {
            e.Picture = ParticleArt.CriticalBurst;
            e.Burst = 1; e.Duration = 0.05f; e.MaxParticles = 1;
            // Equal ends of a range leave nothing to chance, so each flash lasts 0.32 seconds,
            // starts at 300 and grows to 300 × 1.35 = 405. Only its spin varies.
            e.LifeRange = new Vector2(0.32f, 0.32f);
            e.SpeedRange = new Vector2(0, 0);
            e.Gravity = Vector2.Zero;
            e.StartSize = new Vector2(300, 300);
            e.EndSizeFactor = 1.35f;
            e.SpinRange = new Vector2(-60, 60);
        });
        o.AddChild("Sparks").AddComponent<ParticleEmitter>(e =>
        {
            e.Picture = ParticleArt.Sparkle;
            e.Burst = 18; e.Duration = 0.05f; e.MaxParticles = 20;
            // Sparks can live up to 0.55 seconds, longer than the flash, so the effect is not over
            // when the flash is gone.
            e.LifeRange = new Vector2(0.3f, 0.55f);
            e.SpeedRange = new Vector2(500, 1000);
            e.Gravity = new Vector2(0, 400);
            e.StartSize = new Vector2(36, 64);
            e.Colors = new[] { Color.FromRgb(0xFFF1A0), Color.FromRgb(0xFF9E6B), Color.White };
        });
        return o;
    }

    /// <summary>
    /// Shared by both buffs, which pass their own mark and sparkle colour. The marks rise, as Move
    /// and Power both have a negative y, while the sparkles scatter at random around them.
    /// </summary>
    static SceneObject BuildBuff(SceneObject parent, string name, Picture mark, Color sparkle)
    {
        var o = parent.Add(name, Anchor.Center, 0, 0, 10, 10);
        LayoutKit.Particles(o, new Particle2DLook
        {
            Texture = mark,
            ParticleSize = 96,
            MaxNum = 12,
            EmitRate = 0.06f,
            MoveTime = 0.7f,
            EmitCircleSize = 110,
            DestroyTime = 0.9f,
            Move = new Vector3(0, -5, 0),
            Power = new Vector3(0, -0.15f, 0),
            SizeMin = 0.6f,
            SizeMax = 1.0f,
        }, emitting: true);
        // The second set of particles gets its own child object. Its DestroyTime equals that of
        // the marks, 0.9, so both halves end together; change the two as a pair.
        var glow = o.AddChild("Sparkle");
        LayoutKit.Particles(glow, new Particle2DLook
        {
            Texture = ParticleArt.Sparkle,
            Color = sparkle,
            ParticleSize = 48,
            MaxNum = 16,
            EmitRate = 0.04f,
            MoveTime = 0.5f,
            EmitCircleSize = 140,
            DestroyTime = 0.9f,
            RandomMove = true,
            RandomMoveMultiple = 3,
        }, emitting: true);
        return o;
    }

    /// <summary>
    /// Builds one sheet of confetti, choosing its picture by how many children the parent has.
    /// </summary>
    static SceneObject BuildPaper(SceneObject parent)
    {
        var o = parent.Add("Paper", Anchor.Center, 0, 0, 72, 72);
        var pictures = ParticleArt.Confetti;
        // Counted after the new sheet was added, so it includes the sheet itself. With five
        // pictures and an empty parent, the first five sheets take pictures 1, 2, 3, 4 and 0. An
        // empty picture list would make the remainder below throw.
        int n = parent.Children.Count;
        o.AddImage(pictures[n % pictures.Count]);
        o.AddComponent<PaperParticleController>();
        return o;
    }

    /// <summary>
    /// Hearts come from the root and sparkles from a child, with the same DestroyTime of 2.5 so
    /// that neither outlasts the other.
    /// </summary>
    static SceneObject BuildDearLvUp(SceneObject parent)
    {
        var o = parent.Add("DearLvUpEffect", Anchor.Center, 0, 0, 10, 10);
        LayoutKit.Particles(o, new Particle2DLook
        {
            Texture = Icons.Heart,
            ParticleSize = 72,
            MaxNum = 30,
            EmitRate = 0.05f,
            MoveTime = 1.2f,
            EmitCircleSize = 260,
            DestroyTime = 2.5f,
            Move = new Vector3(0, -3.5f, 0),
            Power = new Vector3(0, -0.04f, 0),
            SizeMin = 0.5f,
            SizeMax = 1f,
        }, emitting: true);
        LayoutKit.Particles(o.AddChild("Sparkle"), new Particle2DLook
        {
            Texture = ParticleArt.Sparkle,
            Color = Color.FromRgb(0xFFE27A),
            MaxNum = 30,
            EmitRate = 0.04f,
            MoveTime = 0.8f,
            EmitCircleSize = 300,
            DestroyTime = 2.5f,
            RandomMove = true,
            RandomMoveMultiple = 2,
        }, emitting: true);
        return o;
    }

    /// <summary>
    /// Unlike the other looks here, this one sets no DestroyTime and starts without emitting: the
    /// aura stays with its enemy and shows nothing until its emitter is switched on.
    /// </summary>
    static SceneObject BuildEnemyAura(SceneObject parent)
    {
        var o = parent.Add("EnemyAura", Anchor.Center, 0, 0, 10, 10);
        LayoutKit.Particles(o, new Particle2DLook
        {
            Texture = ParticleArt.Sparkle,
            Color = Color.FromRgb(0xD9B8FF),
            ParticleSize = 60,
            MaxNum = 30,
            EmitRate = 0.06f,
            MoveTime = 1.3f,
            EmitCircleSize = 160,
            Move = new Vector3(0, -2.2f, 0),
            SizeMin = 0.5f,
            SizeMax = 1.1f,
        }, emitting: false);
        return o;
    }
}
