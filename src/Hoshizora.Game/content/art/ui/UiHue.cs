using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Ui;

/// <summary>
/// One colour of the UI family in its four tones: <see cref="Light"/> for the glossy top,
/// <see cref="Base"/> for the body, <see cref="Dark"/> for shading and the pressed look,
/// <see cref="Deep"/> for the lip under a button.
/// </summary>
public readonly record struct UiHue(SKColor Light, SKColor Base, SKColor Dark, SKColor Deep)
{
    public static UiHue FromRgb(uint light, uint baseRgb, uint dark, uint deep) =>
        new(Rgb(light), Rgb(baseRgb), Rgb(dark), Rgb(deep));

    static SKColor Rgb(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
