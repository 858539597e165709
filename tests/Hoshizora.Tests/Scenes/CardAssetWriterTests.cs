using System.Diagnostics;
using Hoshizora.Game.Content.Art;
using Hoshizora.Game.Content.Art.Kittens;
using Hoshizora.Game.Scenes;
using Hoshizora.Platform.Services;

namespace Hoshizora.Tests.Scenes;

public sealed class CardAssetWriterTests
{
    [Fact]
    public void The_home_screen_puts_the_missing_and_damaged_cards_into_the_assets_and_leaves_whole_ones_alone()
    {
        var files = new MemoryFileStore();
        var kept = ArtCanvas.EncodePng(ArtCanvas.Paint("kept", 8, 12, c => c.Clear(SkiaSharp.SKColors.Pink)));
        files.WriteAsset(KittenArt.CardFileName(CharType.Kuroe), kept);
        files.WriteAsset(KittenArt.CardFileName(CharType.Chacha), new byte[] { 1, 2, 3 });
        files.WriteAsset(KittenArt.CardFileName(CharType.Aoi), kept[..(kept.Length / 2)]);
        using var g = new GameHarness(files: files);
        g.NewGameAtHome();
        var writer = g.Runtime.FindComponent<CardAssetWriter>()!;
        // The cards are painted on worker threads: give them wall-clock time.
        var clock = Stopwatch.StartNew();
        while (writer.WrittenCount < 5 && clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            g.Advance(GameHarness.Frame);
            Thread.Sleep(1);
        }
        Assert.Equal(5, writer.WrittenCount);
        for (var c = CharType.Shiroro; c < CharType.MAX; c++)
        {
            var png = files.ReadAll(Path.Combine(files.AssetsFolder, KittenArt.CardFileName(c)))!;
            if (c == CharType.Kuroe) Assert.Equal(kept, png);
            else Assert.True(ArtCanvas.IsImage(png) && png.Length > 1000, c + " is a whole card");
        }
    }
}
