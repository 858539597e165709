/*
 * Checks the shape rules that the interface art must keep to work on screen: nine-slice sprites
 * that stretch cleanly, digits that line up, variants that differ visibly, and pressed buttons
 * that look darker. Pictures come straight from the art classes and are measured by UiArtPixels,
 * with small tolerances in place of exact pixel comparisons. Sprites are passed to their theory by
 * name and looked up again, while the variant families pass the pictures themselves.
 */
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Platform.Graphics;

namespace Hoshizora.Tests.Content;

public sealed class UiArtShapeTests
{
    public static IEnumerable<object[]> SpriteNames => UiArt.Sprites().Select(s => new object[] { s.Picture.Name });

    /// <summary>
    /// Single throws when no sprite or more than one has the name, so sprite names must be unique.
    /// </summary>
    static UiSprite Sprite(string name) => UiArt.Sprites().Single(s => s.Picture.Name == name);

    [Theory]
    [MemberData(nameof(SpriteNames))]
    public void A_nine_slice_keeps_its_ornaments_in_its_corners(string name)
    {
        var sprite = Sprite(name);
        var p = sprite.Picture;
        // The upper limit leaves at least two middle pixels to compare: a 40 by 20 picture allows
        // a border of 1 to 9, and 9 on both sides leaves 2 of the 20 rows.
        Assert.InRange(sprite.Border, 1, Math.Min(p.Width, p.Height) / 2 - 1);
        // Stretching repeats the middle band; anything but a gentle gradient there would smear.
        Assert.True(UiArtPixels.StretchStep(p, sprite.Border, columns: true) <= 8, $"{name} changes across its middle columns");
        Assert.True(UiArtPixels.StretchStep(p, sprite.Border, columns: false) <= 8, $"{name} changes across its middle rows");
    }

    [Theory]
    [InlineData(DigitStyle.Red)]
    [InlineData(DigitStyle.Blue)]
    [InlineData(DigitStyle.Combo)]
    public void Digits_of_a_style_share_their_size_top_and_baseline(DigitStyle style)
    {
        var digits = Enumerable.Range(0, 10).Select(d => DigitArt.Digit(style, d)).ToList();
        var signs = new[] { DigitArt.Plus(style), DigitArt.Minus(style) };
        Assert.All(digits.Concat(signs), p => Assert.Equal((DigitArt.Width, DigitArt.Height), (p.Width, p.Height)));
        // InkRows gives -1 for both rows when a picture has no ink at least half opaque.
        var rows = digits.Select(UiArtPixels.InkRows).ToList();
        // The highest and lowest top may differ by 3 rows, which leaves room for round digits to
        // overshoot flat ones.
        Assert.InRange(rows.Max(r => r.Top) - rows.Min(r => r.Top), 0, 3);
        Assert.InRange(rows.Max(r => r.Bottom) - rows.Min(r => r.Bottom), 0, 3);
        // Signs sit at the digits' middle height.
        int middle = (rows[0].Top + rows[0].Bottom) / 2;
        foreach (var sign in signs)
        {
            var (top, bottom) = UiArtPixels.InkRows(sign);
            // The middle is taken from digit 0 alone: ink from row 10 to row 50 gives 30, so a
            // sign may be centred on rows 27 to 33.
            Assert.InRange((top + bottom) / 2, middle - 3, middle + 3);
        }
    }

    /// <summary>
    /// The casts count from 0 up to Max, so these enumerations need gapless values with Max last.
    /// </summary>
    public static IEnumerable<object[]> VariantFamilies => new[]
    {
        new object[] { "pill", Enumerable.Range(0, (int)ButtonColor.Max).Select(i => Buttons.Pill((ButtonColor)i).Picture).ToArray() },
        new object[] { "pressed pill", Enumerable.Range(0, (int)ButtonColor.Max).Select(i => Buttons.PillPressed((ButtonColor)i).Picture).ToArray() },
        new object[] { "round button", Enumerable.Range(0, (int)ButtonIcon.Max).Select(i => Buttons.Round((ButtonIcon)i)).ToArray() },
        new object[] { "gauge fill", Enumerable.Range(0, (int)GaugeColor.Max).Select(i => GaugeArt.Fill((GaugeColor)i).Picture).ToArray() },
        new object[] { "digit style", Enumerable.Range(0, (int)DigitStyle.Max).Select(i => DigitArt.Digit((DigitStyle)i, 8)).ToArray() },
        new object[] { "work icon", Icons.Works.ToArray() },
        new object[] { "meal icon", Icons.Meals.ToArray() },
    };

    [Theory]
    [MemberData(nameof(VariantFamilies))]
    public void Variants_drawn_from_one_function_are_told_apart(string family, Picture[] variants)
    {
        // Starting j at i + 1 compares each pair once and no picture with itself: 4 variants make
        // 6 pairs. Difference walks the two pixel arrays side by side, so a family's pictures must
        // share one size.
        for (int i = 0; i < variants.Length; i++)
            for (int j = i + 1; j < variants.Length; j++)
                Assert.True(UiArtPixels.Difference(variants[i], variants[j]) > 4, $"{family} {variants[i].Name} looks like {variants[j].Name}");
    }

    [Theory]
    [InlineData(ButtonColor.Blue)]
    [InlineData(ButtonColor.Yellow)]
    [InlineData(ButtonColor.Grey)]
    public void A_pressed_pill_is_darker_than_its_resting_look(ButtonColor color)
    {
        var up = Buttons.Pill(color).Picture;
        var down = Buttons.PillPressed(color).Picture;
        // Brightness averages only fully opaque pixels, so soft edges and shadows do not count.
        // The pill must drop by more than 10 of 255; the round button below only has to be darker.
        Assert.True(UiArtPixels.Brightness(down) < UiArtPixels.Brightness(up) - 10);
        Assert.True(UiArtPixels.Brightness(Buttons.RoundPressed(ButtonIcon.Close)) < UiArtPixels.Brightness(Buttons.Round(ButtonIcon.Close)));
    }
}
