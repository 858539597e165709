using System.Diagnostics;
using Hoshizora.Game.Content.Art.Kittens;
using Hoshizora.Game.Scenes;
using Hoshizora.Platform.Services;

namespace Hoshizora.Tests.Scenes;

public sealed class CardAssetWriterTests
{
    [Fact]
    public void The_home_screen_puts_the_missing_cards_into_the_assets_and_leaves_present_ones_alone()
    {
        var files = new MemoryFileStore();
        var kept = new byte[] { 1, 2, 3 };
        files.WriteAsset(KittenArt.CardFileName(CharType.Kuroe), kept);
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
            else Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        }
    }
}
