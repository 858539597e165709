using Hoshizora.Platform.Graphics;
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Ui;

/// <summary>
/// Chubby outlined digits for the popping numbers. Every picture of a style is <see cref="Width"/>
/// by <see cref="Height"/> with the same top and baseline, so a number lines up whatever its digits.
/// </summary>
public static class DigitArt
{
    public const int Width = 96, Height = 128;
    public const int ComboWordWidth = 320;

    /// <summary>Pen widths: the glyph's fill, the white ring around it and the navy outline.</summary>
    const float t_weight = 22, t_ring = 4, t_outline = 5;

    /// <summary>Top, body and bottom colour of each style.</summary>
    static readonly UiHue[] t_styles =
    {
        UiHue.FromRgb(0xFFD2D6, 0xFF6F7E, 0xD93A52, 0xFFFFFF),
        UiHue.FromRgb(0xD0EEFF, 0x5CB2F2, 0x2F72C6, 0xFFFFFF),
        UiHue.FromRgb(0xFFF9D2, 0xFFD84E, 0xF0A02A, 0xFFFFFF),
    };

    /// <summary>The COMBO letters each take a colour of the rainbow.</summary>
    static readonly ButtonColor[] t_comboLetterColors = { ButtonColor.Pink, ButtonColor.Orange, ButtonColor.Yellow, ButtonColor.Green, ButtonColor.Blue };

    // The combo word comes first: every style's sprite list holds it.
    static readonly Picture t_comboWord = ArtCanvas.Paint("ui_digit_combo_word", ComboWordWidth, Height, DrawComboWord);
    static readonly Picture[][] t_sprites = Enumerable.Range(0, (int)DigitStyle.Max).Select(s => MakeStyle((DigitStyle)s)).ToArray();

    public static Picture Digit(DigitStyle style, int d)
    {
        if (d < 0 || d > 9) throw new ArgumentOutOfRangeException(nameof(d), d, "a digit is 0 to 9");
        return t_sprites[(int)style][d];
    }

    public static Picture Plus(DigitStyle style) => t_sprites[(int)style][10];
    public static Picture Minus(DigitStyle style) => t_sprites[(int)style][11];

    /// <summary>The COMBO lettering that stands to the right of the combo count.</summary>
    public static Picture ComboWord => t_comboWord;

    /// <summary>A number's thirteen pictures in its element order: 0 to 9, plus, minus, then the combo word.</summary>
    public static IReadOnlyList<Picture> Sprites(DigitStyle style) => t_sprites[(int)style];

    static Picture[] MakeStyle(DigitStyle style)
    {
        var hue = t_styles[(int)style];
        string prefix = $"ui_digit_{style}".ToLowerInvariant();
        var pictures = new Picture[13];
        for (int d = 0; d <= 9; d++)
        {
            int digit = d;
            pictures[d] = ArtCanvas.Paint($"{prefix}_{d}", Width, Height, c => { using var p = DigitGlyphs.Digit(digit); DrawGlyph(c, p, hue); });
        }
        pictures[10] = ArtCanvas.Paint($"{prefix}_plus", Width, Height, c => { using var p = DigitGlyphs.Plus(); DrawGlyph(c, p, hue); });
        pictures[11] = ArtCanvas.Paint($"{prefix}_minus", Width, Height, c => { using var p = DigitGlyphs.Minus(); DrawGlyph(c, p, hue); });
        pictures[12] = t_comboWord;
        return pictures;
    }

    static void DrawGlyph(SKCanvas c, SKPath skeleton, UiHue hue) => DrawGlyphs(c, (skeleton, hue));

    /// <summary>
    /// Glyphs drawn as one sticker: every navy outline, then every white ring, then each body
    /// shaded from top to bottom with a shine along its upper left and a shade along its lower right.
    /// </summary>
    static void DrawGlyphs(SKCanvas c, params (SKPath Skeleton, UiHue Hue)[] glyphs)
    {
        using (var navy = ArtPaint.Pen(UiPalette.Navy, t_weight + 2 * (t_ring + t_outline)))
            foreach (var g in glyphs) c.DrawPath(g.Skeleton, navy);
        using (var ring = ArtPaint.Pen(UiPalette.White, t_weight + 2 * t_ring))
            foreach (var g in glyphs) c.DrawPath(g.Skeleton, ring);
        foreach (var (skeleton, hue) in glyphs)
        {
            using var body = ArtPaint.Pen(hue.Base, t_weight);
            using var bodyShape = new SKPath();
            body.GetFillPath(skeleton, bodyShape);
            using (var fill = UiDraw.Vertical(hue.Light, hue.Dark, DigitGlyphs.t_top - t_weight / 2, DigitGlyphs.t_bottom + t_weight / 2))
                c.DrawPath(bodyShape, fill);
            c.Save();
            c.ClipPath(bodyShape, antialias: true);
            using (var shade = ArtPaint.Pen(hue.Dark.WithAlpha(150), t_weight * 0.5f))
            {
                c.Save();
                c.Translate(t_weight * 0.32f, t_weight * 0.36f);
                c.DrawPath(skeleton, shade);
                c.Restore();
            }
            using (var shine = ArtPaint.Pen(UiPalette.White.WithAlpha(170), t_weight * 0.26f))
            {
                c.Save();
                c.Translate(-t_weight * 0.2f, -t_weight * 0.24f);
                c.DrawPath(skeleton, shine);
                c.Restore();
            }
            c.Restore();
        }
    }

    static void DrawComboWord(SKCanvas c)
    {
        const string word = "COMBO";
        const float letterWidth = 40, gap = 17, scale = 0.88f;
        const float span = 5 * letterWidth + 4 * gap;
        c.Save();
        c.Scale(scale, scale, ComboWordWidth / 2f, Height / 2f);
        float x = ComboWordWidth / 2f - span / 2;
        var letters = word.Select((ch, i) =>
        {
            var hue = UiPalette.Hue(t_comboLetterColors[i]);
            return (DigitGlyphs.Letter(ch, x + i * (letterWidth + gap), letterWidth), hue with { Dark = hue.Deep });
        }).ToArray();
        DrawGlyphs(c, letters);
        foreach (var (path, _) in letters) path.Dispose();
        c.Restore();
    }
}
