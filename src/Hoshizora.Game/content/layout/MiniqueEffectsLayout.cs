/*
 * Supplies the short-lived effects of the battle. Build adds one Effects object with two managers
 * and gives them templates, so nothing is drawn until a manager makes a copy. Numbers come from
 * DrawNumber templates, sparkles and glows from the two emitter recipes Burst and Rise, and
 * confetti from a plain image with its own controller. NumberAnchor is separate: other layouts
 * call it to mark where numbers pop up and how large they look.
 */
using System.Numerics;
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Particles;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>The battle's popping numbers, hit sparkles, power-up glows and win confetti.</summary>
public static class MiniqueEffectsLayout
{
    /// <summary>The digit pictures are drawn large; anchors of numbers are scaled by this so a 1.5 number reads at a glance without hiding the foe.</summary>
    public const float t_numberAnchorScale = 0.5f;

    /// <summary>An anchor for popping numbers.</summary>
    public static SceneObject NumberAnchor(SceneObject parent, string name, Anchor anchor, float x, float y, float scale = t_numberAnchorScale)
    {
        // The anchor has no size of its own, so it marks a point, and its scale carries down to
        // what is placed under it. A digit 80 wide shows as 40 at the default 0.5.
        var o = parent.Add(name, anchor, x, y, 0, 0);
        o.LocalScale = new System.Numerics.Vector2(scale);
        return o;
    }

    public static void Build(SceneObject screen)
    {
        var effects = screen.AddChild("Effects");
        // The templates go over as a bare array with no key beside them, so keep the order when
        // adding one.
        effects.AddComponent<NumEffectManager>(m => m.Bind(new Template?[]
        {
            NumberTemplate("NumRed", DigitStyle.Red), NumberTemplate("NumBlue", DigitStyle.Blue), NumberTemplate("NumCombo", DigitStyle.Combo),
        }));
        effects.AddComponent<ParticleManager>(m => m.Bind(
            new[]
            {
                Burst("AttackStar", ParticleArt.Star, 10, new Vector2(250, 600), new Vector2(40, 80), Color.FromRgb(0xffd45c), Color.White),
                Burst("Critical", ParticleArt.CriticalBurst, 3, new Vector2(40, 120), new Vector2(160, 260), Color.FromRgb(0xff8fa8), Color.FromRgb(0xffd45c)),
                Rise("AttackUp", ParticleArt.AttackUp, Color.FromRgb(0xff9e5a), Color.FromRgb(0xffd45c)),
                Rise("CriticalUp", ParticleArt.CriticalUp, Color.FromRgb(0xc9a0ff), Color.FromRgb(0xff8fc4)),
            },
            new Template("Paper", p =>
            {
                var o = p.AddChild("Paper");
                o.SizeDelta = new Vector2(46, 28);
                o.AddImage(ParticleArt.ConfettiRect);
                o.AddComponent<PaperParticleController>();
                return o;
            })));
    }

    static Template NumberTemplate(string name, DigitStyle style) => new(name, p =>
    {
        var o = p.AddChild(name);
        o.AddComponent<DrawNumber>(n => n.Bind(new DrawNumberView(DigitArt.Sprites(style).ToArray(), OneNumWidth: 80, ComboWidth: 300)));
        return o;
    });

    static Template Burst(string name, Picture picture, int count, Vector2 speed, Vector2 size, params Color[] colors) => new(name, p =>
    {
        var o = p.Add(name, Anchor.Center, 0, 0, 0, 0);
        o.AddComponent<ParticleEmitter>(e =>
        {
            // With Rate 0 the whole count leaves at once, and the positive gravity pulls the
            // pieces down as they fly apart. The same colors array is handed to each copy the
            // template makes.
            e.Picture = picture; e.Burst = count; e.Duration = 0.05f; e.Rate = 0; e.LifeRange = new Vector2(0.35f, 0.6f);
            e.SpeedRange = speed; e.StartSize = size; e.Gravity = new Vector2(0, 500); e.Colors = colors;
        });
        o.AddComponent<AutoDestroyParticle>();
        return o;
    });

    static Template Rise(string name, Picture picture, params Color[] colors) => new(name, p =>
    {
        var o = p.Add(name, Anchor.Center, 0, 0, 0, 0);
        o.AddComponent<ParticleEmitter>(e =>
        {
            // Six particles start at once and 18 a second follow for 0.6 s, so about 17 in all,
            // the last fading within 1.6 s. Angles 240 to 300 centre on 270, which is straight up
            // where y grows downward, and the negative gravity keeps pulling that way.
            e.Picture = picture; e.Burst = 6; e.Rate = 18; e.Duration = 0.6f; e.LifeRange = new Vector2(0.6f, 1.0f);
            e.SpeedRange = new Vector2(120, 260); e.AngleRange = new Vector2(240, 300); e.Gravity = new Vector2(0, -120);
            e.StartSize = new Vector2(50, 90); e.Colors = colors;
        });
        o.AddComponent<AutoDestroyParticle>();
        return o;
    });
}
