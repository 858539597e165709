/*
 * Checks the background worker that fills the assets folder with the kittens' card pictures. Both
 * tests hook the store's FailAt callback, which runs on the writing thread: one uses it to note
 * thread ids, the other to hold the worker inside a write. Entering the home scene starts the
 * worker, and its Writing task tells when it has ended.
 */
using System.Collections.Concurrent;
using Hoshizora.Game.Content.Art;
using Hoshizora.Game.Content.Art.Kittens;
using Hoshizora.Game.Scenes;
using Hoshizora.Platform.Services;

namespace Hoshizora.Tests.Scenes;

public sealed class CardAssetWriterTests
{
    // The tests wait for the worker itself; the bound only keeps a worker that never ends from hanging the run.
    static readonly TimeSpan Hung = TimeSpan.FromMinutes(5);

    /// <summary>
    /// True once the task has ended in any way, a fault or cancellation included, and without
    /// rethrowing; false when the bound runs out.
    /// </summary>
    static bool Finished(Task t) => ((IAsyncResult)t).AsyncWaitHandle.WaitOne(Hung);

    [Fact]
    public void The_home_screen_puts_the_missing_and_damaged_cards_into_the_assets_off_the_frame_and_leaves_whole_ones_alone()
    {
        var files = new MemoryFileStore();
        var kept = ArtCanvas.EncodePng(ArtCanvas.Paint("kept", 8, 12, c => c.Clear(SkiaSharp.SKColors.Pink)));
        // One whole card, one that is no image and one PNG cut in half. They are stored before the
        // hook is set, so these writes are not counted.
        files.WriteAsset(KittenArt.CardFileName(CharType.Kuroe), kept);
        files.WriteAsset(KittenArt.CardFileName(CharType.Chacha), new byte[] { 1, 2, 3 });
        files.WriteAsset(KittenArt.CardFileName(CharType.Aoi), kept[..(kept.Length / 2)]);
        var writers = new ConcurrentBag<int>();
        // The hook returns false and so fails nothing; it only notes which thread wrote each
        // asset.
        files.FailAt = (kind, _) =>
        {
            if (kind == "asset") writers.Add(Environment.CurrentManagedThreadId);
            return false;
        };
        using var g = new GameHarness(files: files);
        g.NewGameAtHome();
        var writer = g.Runtime.FindComponent<CardAssetWriter>()!;

        Assert.True(Finished(writer.Writing), "the cards were never written");
        g.Advance(GameHarness.Frame);
        // Five are the two damaged cards and the three missing ones; the whole card is not written
        // again.
        Assert.Equal(5, writer.WrittenCount);
        // The frame's thread never waited on a card's file.
        Assert.Equal(5, writers.Count);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, writers);
        for (var c = CharType.Shiroro; c < CharType.MAX; c++)
        {
            var png = files.ReadAll(Path.Combine(files.AssetsFolder, KittenArt.CardFileName(c)))!;
            if (c == CharType.Kuroe) Assert.Equal(kept, png);
            else Assert.True(ArtCanvas.IsImage(png) && png.Length > 1000, c + " is a whole card");
        }
        Assert.True(g.Log.Contains(KittenArt.CardFileName(CharType.Chacha) + " was damaged"));
    }

    [Fact]
    public void A_game_that_ends_while_a_card_is_written_stops_the_worker_after_that_card()
    {
        var files = new MemoryFileStore();
        using var writing = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        // Holds the worker inside its first asset write until the test releases it, so the game
        // can be ended at exactly that moment.
        files.FailAt = (kind, _) =>
        {
            if (kind != "asset") return false;
            writing.Set();
            release.Wait();
            return false;
        };
        var g = new GameHarness(files: files);
        g.NewGameAtHome();
        var writer = g.Runtime.FindComponent<CardAssetWriter>()!;
        Assert.True(writing.Wait(Hung), "no card was written");

        // Runs on another thread, so this one stays free to release the card even while Dispose
        // waits for the worker.
        var ending = Task.Run(g.Dispose);
        Assert.True(SpinWait.SpinUntil(() => g.Runtime.Ending.IsCancellationRequested, Hung));
        // Released only after the cancellation is visible; any earlier, the worker could start a
        // second card and break the count below.
        release.Set();
        Assert.True(Finished(ending) && Finished(writer.Writing), "the game never ended");
        Assert.Single(files.Paths, p => p.StartsWith(files.AssetsFolder + "/", StringComparison.Ordinal));
    }
}
