using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Kittens;

/// <summary>
/// Everything that makes one kitten look like itself: its coat, eyes, markings, accessory,
/// a few proportions and the colours of its card. One shared drawing code reads these.
/// </summary>
internal sealed record KittenLook
{
    public required SKColor Fur { get; init; }
    /// <summary>The coat in shadow (belly side, under the chin).</summary>
    public required SKColor FurShade { get; init; }
    /// <summary>The shine on top of the head.</summary>
    public required SKColor Sheen { get; init; }
    /// <summary>Chest, muzzle patch and socks.</summary>
    public required SKColor Light { get; init; }
    public required SKColor InnerEar { get; init; }
    public required SKColor Nose { get; init; }
    /// <summary>The bright lower part of the eyes.</summary>
    public required SKColor Iris { get; init; }
    /// <summary>The dark upper part of the eyes.</summary>
    public required SKColor IrisDeep { get; init; }
    /// <summary>Stripes and points.</summary>
    public SKColor Mark { get; init; }
    public KittenMarkings Markings { get; init; }
    /// <summary>Whiskers, brows and closed-eye lines drawn on the fur; light on a dark coat.</summary>
    public SKColor FaceLine { get; init; } = Ink.t_navy;
    public SKColor Blush { get; init; } = new(0xFF, 0x8F, 0xAE);

    public KittenAccessory Accessory { get; init; }
    public SKColor AccessoryColor { get; init; }

    /// <summary>Head width as a share of the usual head.</summary>
    public float HeadWidth { get; init; } = 1f;
    public float EarHeight { get; init; } = 1f;
    /// <summary>How far the ear tips lean outwards, in pixels of the full picture.</summary>
    public float EarSpread { get; init; }
    public float EyeScale { get; init; } = 1f;
    /// <summary>How far the upper lids rest over the open eyes (0 wide awake, 0.5 half closed).</summary>
    public float RestingLid { get; init; }
    /// <summary>Size of the fluffy tufts on the cheeks (0 none).</summary>
    public float CheekFluff { get; init; }

    /// <summary>The card's night sky, top and bottom.</summary>
    public SKColor SkyTop { get; init; } = new(0x2C, 0x2E, 0x6E);
    public SKColor SkyBottom { get; init; } = new(0x8A, 0x7F, 0xC8);
}
