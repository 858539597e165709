namespace Hoshizora.Platform.Graphics;

/// <summary>Text measuring without a font (headless runs): wide characters one em, narrow ones a little over half.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public static readonly EstimatedTextMeasurer Instance = new();

    public float Measure(ReadOnlySpan<char> text, float size)
    {
        float w = 0;
        foreach (var ch in text) w += IsWide(ch) ? size : size * 0.55f;
        return w;
    }

    public float LineHeight(float size) => size * 1.25f;

    public static bool IsWide(char ch) => ch >= 0x1100 && !(ch >= 0xFF61 && ch <= 0xFFDC);
}
