/*
 * Builds the skeletons that DigitArt strokes into fat numerals, signs and the letters of COMBO.
 * Digit, Plus and Minus lay their lines in one shared box, while Letter shares only its top,
 * middle and bottom and takes its horizontal place from the caller. Each call returns a new path
 * that the caller must dispose. The paths are meant for a wide pen, not for filling, so points
 * must leave room for half the pen inside the picture.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Ui;

/// <summary>
/// The centre lines of the chubby digits and letters. Every glyph is one thick round pen
/// along these lines, so all share the same weight, top and baseline.
/// </summary>
static class DigitGlyphs
{
    /// <summary>
    /// The box of the centre lines, not of the ink. DigitArt's widest pen is 22 + 2 * (4 + 5) = 40,
    /// so it reaches 20 beyond a line: from 4 to 124 in a picture 128 high. DigitArt also takes the
    /// ends of its body gradient from the top and bottom.
    /// </summary>
    public const float t_left = 26, t_right = 70, t_top = 24, t_bottom = 104;
    const float t_mid = (t_left + t_right) / 2, t_middle = (t_top + t_bottom) / 2;

    public static SKPath Digit(int d)
    {
        var p = new SKPath();
        switch (d)
        {
            case 0:
                // The corner radius 22 is half the box's width of 44, so top and bottom are full
                // curves with a straight side of 80 - 2 * 28 = 24 between them.
                p.AddRoundRect(new SKRect(t_left, t_top, t_right, t_bottom), 22, 28);
                break;
            case 1:
                p.MoveTo(t_mid - 14, t_top + 16);
                p.LineTo(t_mid + 2, t_top);
                p.LineTo(t_mid + 2, t_bottom);
                break;
            case 2:
                p.MoveTo(t_left + 1, t_top + 18);
                p.CubicTo(t_left + 4, t_top - 4, t_right, t_top - 6, t_right - 1, t_top + 22);
                p.CubicTo(t_right - 2, t_top + 40, t_left + 8, t_top + 56, t_left - 1, t_bottom);
                p.LineTo(t_right + 2, t_bottom);
                break;
            case 3:
                p.MoveTo(t_left, t_top + 10);
                p.CubicTo(t_left + 14, t_top - 6, t_right + 2, t_top - 2, t_right - 2, t_top + 18);
                p.CubicTo(t_right - 4, t_top + 32, t_mid + 4, t_middle - 2, t_mid - 4, t_middle - 2);
                p.CubicTo(t_right + 6, t_middle - 4, t_right + 2, t_bottom + 2, t_mid - 2, t_bottom);
                p.CubicTo(t_left + 10, t_bottom, t_left, t_bottom - 6, t_left - 1, t_bottom - 12);
                break;
            case 4:
                // The crossbar ends at x = 74, and with 20 of pen beyond it the outline stops at
                // 94, just inside the picture's width of 96.
                p.MoveTo(t_right - 8, t_bottom);
                p.LineTo(t_right - 8, t_top);
                p.LineTo(t_left - 2, t_top + 56);
                p.LineTo(t_right + 4, t_top + 56);
                break;
            case 5:
                p.MoveTo(t_right, t_top);
                p.LineTo(t_left + 4, t_top);
                p.LineTo(t_left + 1, t_top + 36);
                p.CubicTo(t_left + 14, t_top + 28, t_right + 4, t_top + 30, t_right, t_top + 58);
                p.CubicTo(t_right - 3, t_bottom + 4, t_left + 6, t_bottom + 4, t_left - 2, t_bottom - 12);
                break;
            case 6:
                p.MoveTo(t_right - 6, t_top + 2);
                p.CubicTo(t_left + 6, t_top + 4, t_left, t_top + 34, t_left, t_top + 58);
                // The oval spans y 58 to 104, so its leftmost point is at y 81, where the stem's
                // curve ends at 82; the two contours merge under the pen.
                p.AddOval(new SKRect(t_left, t_top + 34, t_right, t_bottom));
                break;
            case 7:
                p.MoveTo(t_left - 1, t_top);
                p.LineTo(t_right + 1, t_top);
                p.QuadTo(t_mid - 6, t_top + 40, t_mid - 6, t_bottom);
                break;
            case 8:
                p.AddOval(new SKRect(t_left + 4, t_top, t_right - 4, t_middle - 2));
                // This oval starts 2 above the end of the upper one, so the loops join in a single
                // waist.
                p.AddOval(new SKRect(t_left, t_middle - 4, t_right, t_bottom));
                break;
            case 9:
                p.AddOval(new SKRect(t_left, t_top, t_right, t_top + 46));
                p.MoveTo(t_right, t_top + 22);
                p.CubicTo(t_right, t_top + 50, t_right - 6, t_bottom - 2, t_left + 6, t_bottom - 2);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(d), d, "a digit is 0 to 9");
        }
        return p;
    }

    public static SKPath Plus()
    {
        var p = new SKPath();
        p.MoveTo(t_mid - 24, t_middle); p.LineTo(t_mid + 24, t_middle);
        p.MoveTo(t_mid, t_middle - 24); p.LineTo(t_mid, t_middle + 24);
        return p;
    }

    public static SKPath Minus()
    {
        var p = new SKPath();
        p.MoveTo(t_mid - 22, t_middle); p.LineTo(t_mid + 22, t_middle);
        return p;
    }

    /// <summary>The letters of COMBO, each in a box <paramref name="width"/> wide from <paramref name="x"/>.</summary>
    public static SKPath Letter(char letter, float x, float width)
    {
        // The pen adds ink on both sides of this box. DigitArt moves x by 57 for a width of 40, so
        // neighbouring outlines overlap.
        float l = x, r = x + width, m = x + width / 2;
        var p = new SKPath();
        switch (letter)
        {
            case 'C':
                // Angles run clockwise from the right, so the arc goes from the lower right round
                // the left to the upper right and leaves 80 degrees open.
                p.AddArc(new SKRect(l, t_top, r + 4, t_bottom), 40, 280);
                break;
            case 'O':
                p.AddRoundRect(new SKRect(l, t_top, r, t_bottom), width / 2, 30);
                break;
            case 'M':
                p.MoveTo(l, t_bottom); p.LineTo(l + 2, t_top); p.LineTo(m, t_top + 44); p.LineTo(r - 2, t_top); p.LineTo(r, t_bottom);
                break;
            case 'B':
                p.MoveTo(l, t_middle - 2); p.LineTo(l, t_top); p.LineTo(m, t_top);
                p.CubicTo(r + 2, t_top, r + 2, t_middle - 2, m, t_middle - 2);
                p.LineTo(l, t_middle - 2); p.LineTo(l, t_bottom); p.LineTo(m, t_bottom);
                // The control points lie 4 further right than the upper bowl's, which makes the
                // lower bowl 0.75 * 4 = 3 wider.
                p.CubicTo(r + 6, t_bottom, r + 6, t_middle - 2, m, t_middle - 2);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(letter), letter, "COMBO has no such letter");
        }
        return p;
    }
}
