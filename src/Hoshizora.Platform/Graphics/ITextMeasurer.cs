namespace Hoshizora.Platform.Graphics;

public interface ITextMeasurer
{
    /// <summary>Advance width of the text at a font size, in canvas pixels.</summary>
    float Measure(ReadOnlySpan<char> text, float size);

    /// <summary>Height of one line at a font size.</summary>
    float LineHeight(float size);
}
