using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hoshizora.Desktop.Rendering;

/// <summary>
/// One textured quad of a frame as the sprite batch will draw it: canvas-unit position and scale
/// (the view scales them into the target), its blending and the scissor it is cut by. Two equal
/// sprites of the same texture contents put the same pixels on the same place.
/// </summary>
public readonly record struct QueuedSprite(
    Texture2D Texture, Vector2 Position, Rectangle Source, Color Color, float Rotation, Vector2 Scale, bool Opaque, bool Clipped, Rectangle Scissor)
{
    // Written out: every sprite of every frame is compared with the one the still layer holds, and
    // the generated comparison goes through a default comparer field by field.
    public bool Equals(QueuedSprite other) =>
        ReferenceEquals(Texture, other.Texture) && Position == other.Position && Source == other.Source && Color == other.Color
        && Rotation == other.Rotation && Scale == other.Scale && Opaque == other.Opaque && Clipped == other.Clipped && Scissor == other.Scissor;

    public override int GetHashCode() =>
        HashCode.Combine(RuntimeHelpers.GetHashCode(Texture), Position, Source, Color.PackedValue, Rotation, Scale, Scissor);

    /// <summary>
    /// The target pixels it can touch, a pixel wider on every side than its corners so rounding
    /// never leaves one out; cut by its scissor.
    /// </summary>
    public Rectangle Bounds(float viewScale, Point viewOffset)
    {
        float w = Source.Width * Scale.X, h = Source.Height * Scale.Y;
        float minX, minY, maxX, maxY;
        if (Rotation == 0)
        {
            float x0 = Position.X * viewScale + viewOffset.X, x1 = (Position.X + w) * viewScale + viewOffset.X;
            float y0 = Position.Y * viewScale + viewOffset.Y, y1 = (Position.Y + h) * viewScale + viewOffset.Y;
            minX = MathF.Min(x0, x1); maxX = MathF.Max(x0, x1);
            minY = MathF.Min(y0, y1); maxY = MathF.Max(y0, y1);
        }
        else
        {
            float cos = MathF.Cos(Rotation), sin = MathF.Sin(Rotation);
            minX = float.MaxValue; minY = float.MaxValue; maxX = float.MinValue; maxY = float.MinValue;
            for (int corner = 0; corner < 4; corner++)
            {
                float lx = (corner & 1) == 0 ? 0 : w, ly = (corner & 2) == 0 ? 0 : h;
                float x = (Position.X + lx * cos - ly * sin) * viewScale + viewOffset.X;
                float y = (Position.Y + lx * sin + ly * cos) * viewScale + viewOffset.Y;
                minX = MathF.Min(minX, x); maxX = MathF.Max(maxX, x);
                minY = MathF.Min(minY, y); maxY = MathF.Max(maxY, y);
            }
        }
        int left = (int)MathF.Floor(minX) - 1, top = (int)MathF.Floor(minY) - 1;
        var box = new Rectangle(left, top, (int)MathF.Ceiling(maxX) + 1 - left, (int)MathF.Ceiling(maxY) + 1 - top);
        return Clipped ? Rectangle.Intersect(box, Scissor) : box;
    }
}
