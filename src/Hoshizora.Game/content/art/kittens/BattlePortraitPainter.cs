/*
 * Paints a badge in proportion to size: clipped night sky and kitten first, then the borders on
 * top. Danger swaps the sky colours and the mood, while the pose stays the same.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Kittens;

/// <summary>The square portrait of the battle panel: the kitten's head on a little starry badge.</summary>
internal static class BattlePortraitPainter
{
    static readonly SKColor t_dangerTop = new(0x6A, 0x1E, 0x4A);
    static readonly SKColor t_dangerBottom = new(0xFF, 0x8A, 0x9A);

    public static void Draw(SKCanvas c, KittenLook look, bool danger, int size)
    {
        float inset = size * 0.03f, radius = size * 0.22f;
        var area = new SKRect(inset, inset, size - inset, size - inset);
        using var badge = new SKPath();
        badge.AddRoundRect(area, radius, radius);

        c.Save();
        c.ClipPath(badge, antialias: true);
        NightSky.Draw(c, area, danger ? t_dangerTop : look.SkyTop, danger ? t_dangerBottom : look.SkyBottom, 7, size / 6);
        // the head fills the badge; the body peeks in at the bottom
        float k = size / 300f * 0.5f;
        // Points pass through these transforms from last to first: the head centre moves to the
        // origin, is scaled, then placed. At size 300 the scale is 0.5 and the centre lands on
        // (150, 165).
        c.Translate(size / 2f, size * 0.55f);
        c.Scale(k);
        c.Translate(-KittenLayout.t_centerX, -KittenLayout.t_headCenterY);
        KittenPainter.Draw(c, look, danger ? KittenMood.Hurt : KittenMood.Normal, new KittenPose(TailTucked: true));
        c.Restore();

        // Drawn after Restore, so neither the clip nor the kitten's scale affects it.
        c.Stroke(badge, Ink.t_navy, size * 0.035f);
        using var rim = new SKPath();
        float ri = inset + size * 0.03f;
        rim.AddRoundRect(new SKRect(ri, ri, size - ri, size - ri), radius * 0.85f, radius * 0.85f);
        c.Stroke(rim, Ink.t_white.WithAlpha(0x90), size * 0.012f);
    }
}
