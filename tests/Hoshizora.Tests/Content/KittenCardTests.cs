/*
 * Checks that each kitten's card survives PNG encoding: the bytes from CardPng decode to the size
 * and sampled colours of the Card picture, the file name is fixed, and no two kittens share the
 * same encoded card.
 */
using Hoshizora.Game.Content.Art;
using Hoshizora.Game.Content.Art.Kittens;
using SkiaSharp;

namespace Hoshizora.Tests.Content;

public sealed class KittenCardTests
{
    [Theory]
    [InlineData(CharType.Shiroro, "t_card_Shiroro.png")]
    [InlineData(CharType.Kuroe, "t_card_Kuroe.png")]
    [InlineData(CharType.Chacha, "t_card_Chacha.png")]
    [InlineData(CharType.Kurimu, "t_card_Kurimu.png")]
    [InlineData(CharType.Kureiru, "t_card_Kureiru.png")]
    [InlineData(CharType.Aoi, "t_card_Aoi.png")]
    public void The_card_png_decodes_to_the_card_picture(CharType c, string fileName)
    {
        Assert.Equal(fileName, KittenArt.CardFileName(c));

        var png = KittenArt.CardPng(c);
        using var decoded = SKBitmap.Decode(png);

        Assert.NotNull(decoded);
        Assert.Equal((720, 1000), (decoded.Width, decoded.Height));
        var card = KittenArt.Card(c);
        var px = card.CopyPixels();
        // the middle of the card (the kitten's face) is opaque, so premultiplied and plain colours agree
        foreach (var (x, y) in new[] { (360, 400), (100, 100), (360, 950) })
        {
            var colour = decoded.GetPixel(x, y);
            // Rows follow one another with four bytes a pixel, so (360, 400) on the 720-wide card
            // starts at (400 * 720 + 360) * 4 = 1153440.
            int i = (y * card.Width + x) * 4;
            Assert.Equal((px[i], px[i + 1], px[i + 2]), (colour.Red, colour.Green, colour.Blue));
        }
    }

    [Fact]
    public void Each_kitten_has_its_own_card()
    {
        // MAX serves as the count of kittens. PNG is lossless, so a single differing pixel is
        // enough to make two cards differ here.
        var cards = Enumerable.Range(0, (int)CharType.MAX).Select(i => ArtCanvas.EncodePng(KittenArt.Card((CharType)i))).ToArray();
        for (int i = 0; i < cards.Length; i++)
            for (int j = i + 1; j < cards.Length; j++)
                Assert.False(cards[i].AsSpan().SequenceEqual(cards[j]), $"cards {(CharType)i} and {(CharType)j} are identical");
    }
}
