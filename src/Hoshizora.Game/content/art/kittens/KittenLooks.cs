namespace Hoshizora.Game.Content.Art.Kittens;

/// <summary>The six kittens' looks, side by side, plus the kittens that appear only in the stories.</summary>
internal static class KittenLooks
{
    static readonly KittenLook[] t_looks =
    {
        // しろろ: snow white, golden eyes, a pink bow.
        new()
        {
            Fur = new(0xFF, 0xFC, 0xF7), FurShade = new(0xE0, 0xDB, 0xEF), Sheen = new(0xFF, 0xFF, 0xFF), Light = new(0xFF, 0xFF, 0xFF),
            InnerEar = new(0xFF, 0xB8, 0xCB), Nose = new(0xFF, 0x9A, 0xB4),
            Iris = new(0xFF, 0xD2, 0x58), IrisDeep = new(0xB8, 0x6E, 0x1A),
            Accessory = KittenAccessory.Ribbon, AccessoryColor = new(0xFF, 0x7F, 0xAB),
            SkyTop = new(0x5A, 0x3D, 0x8A), SkyBottom = new(0xFF, 0xB1, 0xCB),
        },
        // クロエ: soft black with a light muzzle, lime eyes, tall ears, a rose bell collar.
        new()
        {
            Fur = new(0x40, 0x3B, 0x5E), FurShade = new(0x2F, 0x2B, 0x4A), Sheen = new(0x70, 0x6A, 0x96), Light = new(0xDD, 0xD6, 0xEE),
            InnerEar = new(0xF4, 0xA6, 0xC3), Nose = new(0xF4, 0x8C, 0xAE),
            Iris = new(0xDC, 0xF0, 0x5A), IrisDeep = new(0x4E, 0x86, 0x1E),
            Markings = KittenMarkings.Muzzle, FaceLine = new(0xEC, 0xE6, 0xFA), Blush = new(0xFF, 0xA4, 0xC8),
            Accessory = KittenAccessory.BellCollar, AccessoryColor = new(0xE4, 0x48, 0x62),
            EarHeight = 1.18f, EarSpread = 8,
            SkyTop = new(0x1C, 0x14, 0x40), SkyBottom = new(0x9C, 0x6B, 0xDB),
        },
        // チャチャ: tea-brown tabby, green eyes, round ears, a green neckerchief.
        new()
        {
            Fur = new(0xE6, 0xA8, 0x6A), FurShade = new(0xC8, 0x85, 0x4B), Sheen = new(0xF7, 0xCD, 0x98), Light = new(0xFC, 0xEC, 0xD4),
            InnerEar = new(0xF8, 0xB0, 0xA2), Nose = new(0xE6, 0x7E, 0x7A),
            Iris = new(0x9A, 0xDC, 0x6E), IrisDeep = new(0x2C, 0x76, 0x3C),
            Mark = new(0xA8, 0x62, 0x2E), Markings = KittenMarkings.Tabby,
            Accessory = KittenAccessory.Neckerchief, AccessoryColor = new(0x4C, 0xB8, 0x78),
            HeadWidth = 1.04f, EarHeight = 0.88f, EarSpread = -6,
            SkyTop = new(0x18, 0x3E, 0x57), SkyBottom = new(0x86, 0xD6, 0xA6),
        },
        // くりむ: cream with caramel ear and tail tips, rosy eyes, fluffy cheeks, an orange flower.
        new()
        {
            Fur = new(0xFF, 0xE8, 0xC0), FurShade = new(0xEE, 0xC8, 0x92), Sheen = new(0xFF, 0xF8, 0xE8), Light = new(0xFF, 0xF8, 0xEC),
            InnerEar = new(0xFF, 0xB4, 0xAE), Nose = new(0xF7, 0x98, 0x94),
            Iris = new(0xFF, 0x9C, 0xBC), IrisDeep = new(0xA8, 0x3A, 0x6A),
            Mark = new(0xD9, 0x9A, 0x5A), Markings = KittenMarkings.Points,
            Accessory = KittenAccessory.FlowerClip, AccessoryColor = new(0xFF, 0x9A, 0x5A),
            CheekFluff = 1f, EyeScale = 1.04f,
            SkyTop = new(0x6A, 0x3A, 0x66), SkyBottom = new(0xFF, 0xC0, 0x8A),
        },
        // クレイル: silver grey with a moon on its brow, violet eyes that rest half closed, a moon charm.
        new()
        {
            Fur = new(0xCE, 0xD1, 0xDC), FurShade = new(0xA4, 0xA8, 0xBB), Sheen = new(0xF0, 0xF2, 0xF8), Light = new(0xF2, 0xF3, 0xF8),
            InnerEar = new(0xE6, 0xB0, 0xC8), Nose = new(0xD2, 0x96, 0xB0),
            Iris = new(0xC2, 0xA6, 0xFF), IrisDeep = new(0x55, 0x3A, 0xA4),
            Mark = new(0xFF, 0xF1, 0xB8), Markings = KittenMarkings.MoonMark,
            Accessory = KittenAccessory.MoonCharm, AccessoryColor = new(0x9A, 0x7E, 0xDE),
            HeadWidth = 0.97f, EarHeight = 1.06f, RestingLid = 0.3f, CheekFluff = 1.25f,
            SkyTop = new(0x2C, 0x2C, 0x58), SkyBottom = new(0xC4, 0xBC, 0xE8),
        },
        // あおい: blue grey with white socks and bright blue eyes, a yellow star hairpin.
        new()
        {
            Fur = new(0x8F, 0xA3, 0xCB), FurShade = new(0x71, 0x84, 0xAE), Sheen = new(0xB8, 0xC7, 0xE6), Light = new(0xEE, 0xF2, 0xFB),
            InnerEar = new(0xF3, 0xB0, 0xC6), Nose = new(0xEC, 0x96, 0xB3),
            Iris = new(0x62, 0xCC, 0xFF), IrisDeep = new(0x1C, 0x58, 0xB4),
            Markings = KittenMarkings.Socks,
            Accessory = KittenAccessory.StarHairpin, AccessoryColor = new(0xFF, 0xD4, 0x46),
            HeadWidth = 1.02f, EyeScale = 1.07f,
            SkyTop = new(0x15, 0x24, 0x5E), SkyBottom = new(0x8E, 0xC2, 0xF5),
        },
    };

    /// <summary>The nameless kitten of the stories: milky beige with honey eyes and nothing to wear.</summary>
    public static readonly KittenLook t_storyKitten = new()
    {
        Fur = new(0xF6, 0xEC, 0xE2), FurShade = new(0xDD, 0xCC, 0xC4), Sheen = new(0xFF, 0xFA, 0xF4), Light = new(0xFF, 0xFB, 0xF6),
        InnerEar = new(0xFF, 0xB6, 0xC2), Nose = new(0xF4, 0x96, 0xA6),
        Iris = new(0xF4, 0xB8, 0x62), IrisDeep = new(0x8E, 0x52, 0x22),
    };

    /// <summary>The story kitten dressed for the mini quest, in a little red cape.</summary>
    public static readonly KittenLook t_adventurer = t_storyKitten with
    {
        Accessory = KittenAccessory.Cape,
        AccessoryColor = new(0xFF, 0x6F, 0x86),
    };

    /// <summary>おおねこさま, the great cat lord: a plum tabby with a golden crown.</summary>
    public static readonly KittenLook t_catLord = new()
    {
        Fur = new(0x76, 0x64, 0x9A), FurShade = new(0x5A, 0x4A, 0x7C), Sheen = new(0x9C, 0x8C, 0xC0), Light = new(0xEC, 0xE2, 0xF6),
        InnerEar = new(0xE8, 0x9E, 0xC0), Nose = new(0xE0, 0x88, 0xA8),
        Iris = new(0xFF, 0xD8, 0x50), IrisDeep = new(0xB0, 0x6A, 0x14),
        Mark = new(0x55, 0x44, 0x78), Markings = KittenMarkings.Tabby | KittenMarkings.Muzzle,
        FaceLine = new(0xF0, 0xE8, 0xFA),
        Accessory = KittenAccessory.Crown, AccessoryColor = new(0xFF, 0xC8, 0x3C),
        HeadWidth = 1.06f, EarHeight = 1.1f, CheekFluff = 1.4f, RestingLid = 0.2f,
    };

    public static KittenLook Of(CharType type) =>
        type >= 0 && (int)type < t_looks.Length ? t_looks[(int)type] : t_looks[0];
}
