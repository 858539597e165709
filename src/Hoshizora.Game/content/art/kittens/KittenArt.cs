using Hoshizora.Platform.Graphics;

namespace Hoshizora.Game.Content.Art.Kittens;

/// <summary>
/// The pictures of the six kittens: the home screen's five faces, the battle panel's portrait and
/// the character card. Each picture is made once and kept; its pixels are painted on first use.
/// </summary>
public static class KittenArt
{
    public const int t_faceWidth = KittenLayout.t_width;
    public const int t_faceHeight = KittenLayout.t_height;
    public const int t_battleSize = 300;
    public const int t_cardWidth = 720;
    public const int t_cardHeight = 1000;

    const int t_faceCount = 5;
    static readonly Picture?[] t_faces = new Picture?[(int)CharType.MAX * t_faceCount];
    static readonly Picture?[] t_battleFaces = new Picture?[(int)CharType.MAX * 2];
    static readonly Picture?[] t_cards = new Picture?[(int)CharType.MAX];

    /// <summary>The whole kitten with the given face on a clear background; every face shares one frame.</summary>
    public static Picture Face(CharType c, Face f)
    {
        int i = Index(c) * t_faceCount + (int)f;
        if ((uint)f >= t_faceCount) throw new ArgumentOutOfRangeException(nameof(f), f, "no such face");
        return Cached(t_faces, i, () => ArtCanvas.Paint($"kitten_{c}_{f}", t_faceWidth, t_faceHeight,
            canvas => KittenPainter.Draw(canvas, KittenLooks.Of(c), MoodOf(f))));
    }

    /// <summary>The battle panel's portrait; in danger the kitten is teary and patched up.</summary>
    public static Picture BattleFace(CharType c, bool danger) =>
        Cached(t_battleFaces, Index(c) * 2 + (danger ? 1 : 0), () => ArtCanvas.Paint(
            $"kitten_battle_{c}_{(danger ? "danger" : "normal")}", t_battleSize, t_battleSize,
            canvas => BattlePortraitPainter.Draw(canvas, KittenLooks.Of(c), danger, t_battleSize)));

    /// <summary>The character card shown on the choice screen and attached to shared posts.</summary>
    public static Picture Card(CharType c) =>
        Cached(t_cards, Index(c), () => ArtCanvas.Paint($"card_{c}", t_cardWidth, t_cardHeight,
            canvas => KittenCardPainter.Draw(canvas, KittenLooks.Of(c), (int)c, t_cardWidth, t_cardHeight)));

    /// <summary>The card as PNG; painting it just for this does not keep its pixels afterwards.</summary>
    public static byte[] CardPng(CharType c)
    {
        var card = Card(c);
        // Kept pixels at less than full size (the window's) are replaced by the encoding's.
        bool wasPainted = card.PaintedDensity >= PictureDensity.Full;
        var png = ArtCanvas.EncodePng(card);
        if (!wasPainted) card.ReleasePixels();
        return png;
    }

    /// <summary>The name of the card's file among the shipped assets.</summary>
    public static string CardFileName(CharType c) => "t_card_" + c + ".png";

    internal static KittenMood MoodOf(Face f) => f switch
    {
        Model.Face.Normal_Close => KittenMood.Blink,
        Model.Face.Smile => KittenMood.Smile,
        Model.Face.Embarrassed => KittenMood.Embarrassed,
        Model.Face.Contempt => KittenMood.Contempt,
        _ => KittenMood.Normal,
    };

    static int Index(CharType c) =>
        c >= 0 && c < CharType.MAX ? (int)c : throw new ArgumentOutOfRangeException(nameof(c), c, "no such kitten");

    static Picture Cached(Picture?[] table, int index, Func<Picture> make)
    {
        var known = Volatile.Read(ref table[index]);
        if (known != null) return known;
        Interlocked.CompareExchange(ref table[index], make(), null);
        return table[index]!;
    }
}
