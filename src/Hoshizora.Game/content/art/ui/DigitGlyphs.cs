using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Ui;

/// <summary>
/// The centre lines of the chubby digits and letters. Every glyph is one thick round pen
/// along these lines, so all share the same weight, top and baseline.
/// </summary>
static class DigitGlyphs
{
    public const float Left = 26, Right = 70, Top = 24, Bottom = 104;
    const float Mid = (Left + Right) / 2, Middle = (Top + Bottom) / 2;

    public static SKPath Digit(int d)
    {
        var p = new SKPath();
        switch (d)
        {
            case 0:
                p.AddRoundRect(new SKRect(Left, Top, Right, Bottom), 22, 28);
                break;
            case 1:
                p.MoveTo(Mid - 14, Top + 16);
                p.LineTo(Mid + 2, Top);
                p.LineTo(Mid + 2, Bottom);
                break;
            case 2:
                p.MoveTo(Left + 1, Top + 18);
                p.CubicTo(Left + 4, Top - 4, Right, Top - 6, Right - 1, Top + 22);
                p.CubicTo(Right - 2, Top + 40, Left + 8, Top + 56, Left - 1, Bottom);
                p.LineTo(Right + 2, Bottom);
                break;
            case 3:
                p.MoveTo(Left, Top + 10);
                p.CubicTo(Left + 14, Top - 6, Right + 2, Top - 2, Right - 2, Top + 18);
                p.CubicTo(Right - 4, Top + 32, Mid + 4, Middle - 2, Mid - 4, Middle - 2);
                p.CubicTo(Right + 6, Middle - 4, Right + 2, Bottom + 2, Mid - 2, Bottom);
                p.CubicTo(Left + 10, Bottom, Left, Bottom - 6, Left - 1, Bottom - 12);
                break;
            case 4:
                p.MoveTo(Right - 8, Bottom);
                p.LineTo(Right - 8, Top);
                p.LineTo(Left - 2, Top + 56);
                p.LineTo(Right + 4, Top + 56);
                break;
            case 5:
                p.MoveTo(Right, Top);
                p.LineTo(Left + 4, Top);
                p.LineTo(Left + 1, Top + 36);
                p.CubicTo(Left + 14, Top + 28, Right + 4, Top + 30, Right, Top + 58);
                p.CubicTo(Right - 3, Bottom + 4, Left + 6, Bottom + 4, Left - 2, Bottom - 12);
                break;
            case 6:
                p.MoveTo(Right - 6, Top + 2);
                p.CubicTo(Left + 6, Top + 4, Left, Top + 34, Left, Top + 58);
                p.AddOval(new SKRect(Left, Top + 34, Right, Bottom));
                break;
            case 7:
                p.MoveTo(Left - 1, Top);
                p.LineTo(Right + 1, Top);
                p.QuadTo(Mid - 6, Top + 40, Mid - 6, Bottom);
                break;
            case 8:
                p.AddOval(new SKRect(Left + 4, Top, Right - 4, Middle - 2));
                p.AddOval(new SKRect(Left, Middle - 4, Right, Bottom));
                break;
            case 9:
                p.AddOval(new SKRect(Left, Top, Right, Top + 46));
                p.MoveTo(Right, Top + 22);
                p.CubicTo(Right, Top + 50, Right - 6, Bottom - 2, Left + 6, Bottom - 2);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(d), d, "a digit is 0 to 9");
        }
        return p;
    }

    public static SKPath Plus()
    {
        var p = new SKPath();
        p.MoveTo(Mid - 24, Middle); p.LineTo(Mid + 24, Middle);
        p.MoveTo(Mid, Middle - 24); p.LineTo(Mid, Middle + 24);
        return p;
    }

    public static SKPath Minus()
    {
        var p = new SKPath();
        p.MoveTo(Mid - 22, Middle); p.LineTo(Mid + 22, Middle);
        return p;
    }

    /// <summary>The letters of COMBO, each in a box <paramref name="width"/> wide from <paramref name="x"/>.</summary>
    public static SKPath Letter(char letter, float x, float width)
    {
        float l = x, r = x + width, m = x + width / 2;
        var p = new SKPath();
        switch (letter)
        {
            case 'C':
                p.AddArc(new SKRect(l, Top, r + 4, Bottom), 40, 280);
                break;
            case 'O':
                p.AddRoundRect(new SKRect(l, Top, r, Bottom), width / 2, 30);
                break;
            case 'M':
                p.MoveTo(l, Bottom); p.LineTo(l + 2, Top); p.LineTo(m, Top + 44); p.LineTo(r - 2, Top); p.LineTo(r, Bottom);
                break;
            case 'B':
                p.MoveTo(l, Middle - 2); p.LineTo(l, Top); p.LineTo(m, Top);
                p.CubicTo(r + 2, Top, r + 2, Middle - 2, m, Middle - 2);
                p.LineTo(l, Middle - 2); p.LineTo(l, Bottom); p.LineTo(m, Bottom);
                p.CubicTo(r + 6, Bottom, r + 6, Middle - 2, m, Middle - 2);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(letter), letter, "COMBO has no such letter");
        }
        return p;
    }
}
