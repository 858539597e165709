using Hoshizora.Platform.Core;
using Microsoft.Xna.Framework;

namespace Hoshizora.Desktop.Rendering;

/// <summary>
/// Where a source rectangle in picture units lies among a texture's texels, for a picture painted
/// at a density. Edges round to the nearest texel, the same for the slices of a picture that meet
/// there; a rectangle that reaches the picture's far side takes its last, partly covered texel too.
/// </summary>
public static class TexelSource
{
    public static Rectangle Of(RectF source, float density, int pictureWidth, int pictureHeight, int texelsWide, int texelsHigh)
    {
        // At full size as it always was: cut at the start, rounded in size.
        if (density >= 1)
            return new Rectangle((int)source.X, (int)source.Y, Math.Max(1, (int)MathF.Round(source.Width)), Math.Max(1, (int)MathF.Round(source.Height)));
        int x0 = Edge(source.X, density, pictureWidth, texelsWide), x1 = Edge(source.X + source.Width, density, pictureWidth, texelsWide);
        int y0 = Edge(source.Y, density, pictureHeight, texelsHigh), y1 = Edge(source.Y + source.Height, density, pictureHeight, texelsHigh);
        return new Rectangle(x0, y0, Math.Max(1, x1 - x0), Math.Max(1, y1 - y0));
    }

    static int Edge(float units, float density, int pictureUnits, int texels) =>
        units >= pictureUnits ? texels : Math.Clamp((int)MathF.Round(units * density), 0, texels);
}
