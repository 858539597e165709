using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Battle;

/// <summary>
/// A kind's colours. For a cat: fur, its shade, ear and belly pink, markings (a calico's second colour in <see cref="Patch"/>). For a mushroom:
/// the cap in <see cref="Fill"/>/<see cref="Shade"/>, spots in <see cref="Marking"/>, the stem in
/// <see cref="Skin"/>/<see cref="SkinShade"/>. <see cref="Trim"/> dresses the kind (cape, cloth,
/// gloves, sneaker stripes), <see cref="Aura"/> lights its glow.
/// </summary>
readonly record struct EnemyCoat(
    SKColor Fill, SKColor Shade, SKColor Inner, SKColor Marking, SKColor Eye,
    SKColor Skin, SKColor SkinShade, SKColor Trim, SKColor Aura, SKColor Patch)
{
    public static EnemyCoat Cat(uint fill, uint shade, uint inner, uint marking, uint eye, uint trim, uint aura = 0, uint patch = 0) =>
        new(new SKColor(fill), new SKColor(shade), new SKColor(inner), new SKColor(marking), new SKColor(eye),
            new SKColor(fill), new SKColor(shade), new SKColor(trim), new SKColor(aura), new SKColor(patch));

    public static EnemyCoat Mushroom(uint cap, uint capShade, uint spots, uint stem, uint stemShade, uint trim, uint aura = 0) =>
        new(new SKColor(cap), new SKColor(capShade), new SKColor(0xFFFF9EB8), new SKColor(spots), Ink.Navy,
            new SKColor(stem), new SKColor(stemShade), new SKColor(trim), new SKColor(aura), new SKColor(spots));
}
