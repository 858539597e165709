/*
 * Keeps a picture of each pill and round button, raised and pressed, in static arrays that the
 * public methods index by enum value. A picture is built bottom up: a lip that stays put, then the
 * face, raised or sunk onto the lip, then its shine, and on round buttons the stitched ring and
 * the symbol. Pressed faces use the darker steps of the same UiHue.
 */
using Hoshizora.Platform.Graphics;
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Ui;

/// <summary>
/// Pill buttons in every <see cref="ButtonColor"/>, stretchable, each with a pressed look
/// (pushed down onto its lip and a shade darker), and the round icon buttons.
/// </summary>
public static class Buttons
{
    /// <summary>
    /// The corner of radius 40 starts 8 from the edge and ends at 48, inside the border of 56, so
    /// stretching the middle leaves the corners alone.
    /// </summary>
    public const int PillWidth = 240, PillHeight = 120, PillBorder = 56;
    public const int RoundSize = 160;

    /// <summary>How far a pressed button's face sinks, so a label can sink with it.</summary>
    public const int PressDepth = 7;

    /// <summary>
    /// Indexed by ButtonIcon, so it needs one entry per icon in the enum's order. Static fields are
    /// set in textual order: this table must stay above the round pictures, whose drawing reads it.
    /// </summary>
    static readonly ButtonColor[] t_roundColors =
    {
        ButtonColor.Purple, // options
        ButtonColor.Blue,   // share
        ButtonColor.Orange, // title
        ButtonColor.Pink,   // campaign
        ButtonColor.Yellow, // other app
        ButtonColor.Green,  // arrow left
        ButtonColor.Green,  // arrow right
        ButtonColor.Red,    // close
        ButtonColor.Pink,   // plus
        ButtonColor.Blue,   // minus
        ButtonColor.Yellow, // speed
    };

    static readonly UiSprite[] t_pills = Each((int)ButtonColor.Max, i => PillSprite((ButtonColor)i, pressed: false));
    static readonly UiSprite[] t_pillsPressed = Each((int)ButtonColor.Max, i => PillSprite((ButtonColor)i, pressed: true));
    static readonly Picture[] t_rounds = Each((int)ButtonIcon.Max, i => RoundPicture((ButtonIcon)i, pressed: false));
    static readonly Picture[] t_roundsPressed = Each((int)ButtonIcon.Max, i => RoundPicture((ButtonIcon)i, pressed: true));

    /// <summary>
    /// Max is the count, not a colour: as an index it lies past the end and throws.
    /// </summary>
    public static UiSprite Pill(ButtonColor color) => t_pills[(int)color];
    public static UiSprite PillPressed(ButtonColor color) => t_pillsPressed[(int)color];
    public static Picture Round(ButtonIcon icon) => t_rounds[(int)icon];
    public static Picture RoundPressed(ButtonIcon icon) => t_roundsPressed[(int)icon];
    public static ButtonColor RoundColor(ButtonIcon icon) => t_roundColors[(int)icon];

    static T[] Each<T>(int count, Func<int, T> make) => Enumerable.Range(0, count).Select(make).ToArray();

    static UiSprite PillSprite(ButtonColor color, bool pressed) =>
        new(ArtCanvas.Paint($"ui_pill_{color}{(pressed ? "_pressed" : "")}".ToLowerInvariant(), PillWidth, PillHeight,
            c => DrawPill(c, UiPalette.Hue(color), pressed)), PillBorder);

    static Picture RoundPicture(ButtonIcon icon, bool pressed) =>
        ArtCanvas.Paint($"ui_round_{icon}{(pressed ? "_pressed" : "")}".ToLowerInvariant(), RoundSize, RoundSize,
            c => DrawRound(c, icon, UiPalette.Hue(t_roundColors[(int)icon]), pressed));

    static void DrawPill(SKCanvas c, UiHue hue, bool pressed)
    {
        // The raised face spans y 8 to 104 and the lip 15 to 111, so 7 of lip shows below it. A
        // pressed face takes exactly the lip's place and hides it.
        const float top = 8, faceHeight = 96, left = 8, right = PillWidth - 8, radius = 40;
        using var lip = ArtPaint.RoundRect(new SKRect(left, top + PressDepth, right, top + PressDepth + faceHeight), radius);
        UiDraw.Sticker(c, lip, hue.Deep);

        float y = pressed ? top + PressDepth : top;
        var faceRect = new SKRect(left, y, right, y + faceHeight);
        using var face = ArtPaint.RoundRect(faceRect, radius);
        using var fill = pressed
            ? UiDraw.Vertical(hue.Base, hue.Dark, faceRect.Top, faceRect.Bottom)
            : UiDraw.Vertical(hue.Light, hue.Base, faceRect.Top, faceRect.Top + faceHeight * 0.75f);
        UiDraw.Sticker(c, face, fill);

        // A shade along the bottom of the face and the candy shine along its top.
        c.Save();
        // The shade is wider than the face and runs 40 below it; the clip leaves just the bottom
        // 14, cut to the rounded corners.
        c.ClipPath(face, antialias: true);
        using (var shade = ArtPaint.Fill(ArtPaint.Mix(hue.Dark, hue.Base, 0.35f)))
            c.DrawRoundRect(new SKRect(left - 10, faceRect.Bottom - 14, right + 10, faceRect.Bottom + 40), radius, radius, shade);
        c.Restore();
        // Placed from y, so the shine sinks with the face.
        using (var shine = ArtPaint.Fill(UiPalette.White.WithAlpha(pressed ? (byte)70 : (byte)150)))
            c.DrawRoundRect(new SKRect(left + 22, y + 9, right - 22, y + 29), 10, 10, shine);
    }

    static void DrawRound(SKCanvas c, ButtonIcon icon, UiHue hue, bool pressed)
    {
        const float cx = RoundSize / 2f, r = 64;
        // The lip's centre is 84 and the raised face's 77; pressed, the two coincide and the lip
        // disappears under the face.
        float lipY = 84, y = pressed ? lipY : lipY - PressDepth;
        using var lip = ArtPaint.Circle(cx, lipY, r);
        UiDraw.Sticker(c, lip, hue.Deep);
        using var face = ArtPaint.Circle(cx, y, r);
        using var fill = pressed ? UiDraw.Ball(hue.Base, hue.Dark, cx, y, r) : UiDraw.Ball(hue.Light, hue.Base, cx, y, r);
        UiDraw.Sticker(c, face, fill);

        // The temari's stitched ring just inside the rim.
        using (var dash = SKPathEffect.CreateDash(new[] { 9f, 7f }, 0))
        using (var stitch = ArtPaint.Pen(pressed ? hue.Base : hue.Light, 3.5f))
        {
            stitch.PathEffect = dash;
            c.DrawCircle(cx, y, r - 9, stitch);
        }
        UiDraw.Gloss(c, new SKRect(cx - 44, y - 50, cx - 12, y - 36), pressed ? 0.3f : 0.7f, -28);
        // Drawn from y, so the symbol sinks with the face; its radius of about 34 stays inside the
        // stitched ring at 55.
        ButtonGlyphs.Draw(c, icon, cx, y + 1, hue);
    }
}
