namespace Hoshizora.Game.Content.Art;

/// <summary>
/// The colours the pictures and the screens share, each written once: the art paints with
/// <see cref="PaletteColor.Paint"/>, the layouts colour text and images with <see cref="PaletteColor.Color"/>.
/// </summary>
public static class Palette
{
    /// <summary>The deep navy ink of every outline, and of lettering on light panels.</summary>
    public static readonly PaletteColor Navy = new(0x262B5E);
    /// <summary>The warm cream of panels and light lettering.</summary>
    public static readonly PaletteColor Cream = new(0xFFF7E6);
    public static readonly PaletteColor Gold = new(0xFFD45C);
    public static readonly PaletteColor Lavender = new(0xC9BEF2);
}
