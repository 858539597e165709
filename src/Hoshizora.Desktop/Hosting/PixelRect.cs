/*
 * Gives a rectangle's edges and its shared area with another, by which WindowFit picks a display.
 */
namespace Hoshizora.Desktop.Hosting;

/// <summary>A rectangle in desktop pixels.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    public int OverlapArea(PixelRect o)
    {
        int w = Math.Min(Right, o.Right) - Math.Max(X, o.X), h = Math.Min(Bottom, o.Bottom) - Math.Max(Y, o.Y);
        // Both spans are tested because two negative ones would multiply to a positive area.
        return w > 0 && h > 0 ? w * h : 0;
    }
}
