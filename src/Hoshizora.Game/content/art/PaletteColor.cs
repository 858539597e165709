using Hoshizora.Platform.Graphics;
using SkiaSharp;

namespace Hoshizora.Game.Content.Art;

/// <summary>One opaque colour of the palette, as the art paints it and as the screens draw it.</summary>
public readonly record struct PaletteColor(uint Rgb)
{
    public SKColor Paint => new(0xFF000000 | Rgb);

    public Color Color => Color.FromRgb(Rgb);
}
