using System.Numerics;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Ui;

/// <summary>
/// Keeps a pop-up number whole on the screen: a long number over a foe at the screen's edge is moved
/// in just far enough that its first and last digits show.
/// </summary>
public static class NumberPlacement
{
    /// <summary>Room left between a number and the screen's edge.</summary>
    public const float t_margin = 12;

    /// <summary>
    /// Moves the number, already given its value, sign and scale, so that all of it lies inside the
    /// canvas as it rests and as it rises while fading.
    /// </summary>
    public static void KeepOnCanvas(DrawNumber number, long num, DrawNumber.SignType sign)
    {
        var o = number.Owner;
        if (o.Parent is not { } parent) return;
        var (left, right, halfHeight) = LocalSpan(number, num, sign);
        var m = parent.WorldMatrix;
        float parentScale = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        if (parentScale <= 0) return;
        float sx = parentScale * o.LocalScale.X, sy = parentScale * o.LocalScale.Y;
        var inParent = Vector2.Lerp(o.AnchorMin * parent.Size, o.AnchorMax * parent.Size, o.Pivot) + o.AnchoredPosition;
        var pivot = Vector2.Transform(inParent, m);

        float dx = 0, dy = 0;
        float x0 = pivot.X + left * sx, x1 = pivot.X + right * sx;
        if (x1 - x0 > Runtime.CanvasWidth - 2 * t_margin) dx = Runtime.CanvasWidth / 2 - (x0 + x1) / 2;
        else if (x0 < t_margin) dx = t_margin - x0;
        else if (x1 > Runtime.CanvasWidth - t_margin) dx = Runtime.CanvasWidth - t_margin - x1;
        float y0 = pivot.Y - (halfHeight + DrawNumber.FadeOutRise) * sy, y1 = pivot.Y + halfHeight * sy;
        if (y0 < t_margin) dy = t_margin - y0;
        else if (y1 > Runtime.CanvasHeight - t_margin) dy = Runtime.CanvasHeight - t_margin - y1;
        if (dx != 0 || dy != 0) o.AnchoredPosition += new Vector2(dx, dy) / parentScale;
    }

    /// <summary>How far the number's pictures reach left and right of its origin, and half their height, unscaled.</summary>
    public static (float Left, float Right, float HalfHeight) LocalSpan(DrawNumber number, long num, DrawNumber.SignType sign)
    {
        int length = 1;
        for (ulong rest = num < 0 ? 0 - (ulong)num : (ulong)num; rest >= 10; rest /= 10) length++;
        int w = number.View.OneNumWidth;
        var digit = number.View.Sprites is { Count: > 0 } sprites ? sprites[0] : null;
        float halfW = (digit?.Width ?? w) / 2f, halfH = (digit?.Height ?? w) / 2f;
        float ones = (length - 1) * w / 2;
        float leftmost = ones - (length - 1) * w;
        float left = leftmost, right = ones;
        if (sign == DrawNumber.SignType.Combo) right = MathF.Max(right, leftmost - w + number.View.ComboWidth);
        else if (sign != DrawNumber.SignType.None) left = leftmost - 2 * w;
        return (left - halfW, right + halfW, halfH);
    }
}
