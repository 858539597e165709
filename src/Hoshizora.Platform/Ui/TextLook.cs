using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Text;

namespace Hoshizora.Platform.Ui;

/// <summary>
/// How a label's lettering looks: size, colour, alignment in its box, outline, what happens when it does not fit,
/// and the line spacing. A screen names the looks it repeats and varies one with <c>with</c> or the short forms.
/// </summary>
public sealed record TextLook(float Size, Color Color, TextAlign Align = TextAlign.MiddleCenter, Color? Outline = null,
    float OutlineWidth = 4f, TextOverflow Overflow = TextOverflow.Wrap, float LineSpacing = 1f)
{
    public TextLook Sized(float size) => this with { Size = size };

    public TextLook Aligned(TextAlign align) => this with { Align = align };

    public TextLook Fitting(TextOverflow overflow) => this with { Overflow = overflow };

    public TextLook Coloured(Color color) => this with { Color = color };

    public TextLook Outlined(Color? outline, float width) => this with { Outline = outline, OutlineWidth = width };

    /// <summary>Gives a label this look (its text is left as it is).</summary>
    public Label ApplyTo(Label label)
    {
        label.FontSize = Size;
        label.Color = Color;
        label.Alignment = Align;
        label.Overflow = Overflow;
        label.LineSpacing = LineSpacing;
        if (Outline is { } outline) { label.OutlineColor = outline; label.OutlineWidth = OutlineWidth; }
        return label;
    }
}
