using System.Text;
using FontStashSharp;
using Hoshizora.Platform.Graphics;

namespace Hoshizora.Desktop.Rendering;

/// <summary>Measures text with the same fonts that draw it, in canvas pixels.</summary>
public sealed class FontTextMeasurer(FontSystem fonts) : ITextMeasurer
{
    readonly Dictionary<int, DynamicSpriteFont> _bySize = new();
    // Measured characters are copied here, not into a new string each time.
    readonly StringBuilder _chars = new();

    public DynamicSpriteFont Font(float size)
    {
        int key = Math.Max(4, (int)MathF.Round(size));
        if (!_bySize.TryGetValue(key, out var f)) _bySize[key] = f = fonts.GetFont(key);
        return f;
    }

    public float Measure(ReadOnlySpan<char> text, float size) =>
        text.Length == 0 ? 0 : Font(size).MeasureString(_chars.Clear().Append(text)).X * (size / MathF.Max(4, MathF.Round(size)));

    public float LineHeight(float size) => size * 1.3f;
}
