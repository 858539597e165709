namespace Hoshizora.Platform.Graphics;

/// <summary>
/// How finely pictures are painted: texels per canvas unit, in eighths from an eighth up to 1 (the
/// canvas's own size). A window's density is the next eighth at or above the pixels it shows a
/// canvas unit at, give or take <see cref="Slack"/>: a window a few pixels taller than the last
/// does not paint everything again. In eighths, the canvas's sizes (1080 × 1920, and most
/// pictures' sides) come out in whole texels.
/// </summary>
public static class PictureDensity
{
    public const float Full = 1, Step = 1f / 8;

    /// <summary>How much larger than its texels a picture may be shown before a finer step is taken (2 %, unseen).</summary>
    public const float Slack = 1.02f;

    /// <summary>The density for a view that shows a canvas unit at this many pixels.</summary>
    public static float ForScale(float pixelsPerUnit)
    {
        if (!(pixelsPerUnit > 0) || pixelsPerUnit >= Full) return Full;
        return Clamp(MathF.Ceiling(pixelsPerUnit / Slack / Step) * Step);
    }

    /// <summary>A density in the range a painter is asked for.</summary>
    public static float Clamp(float density) => density >= Full || float.IsNaN(density) ? Full : MathF.Max(Step, density);

    /// <summary>Texels that cover a length of canvas units at a density (every unit's texel, partial ones included).</summary>
    public static int Texels(int units, float density) =>
        density >= Full ? units : Math.Max(1, (int)MathF.Ceiling(units * density - 0.001f));
}
