/*
 * Lets six threads write the same asset name together, ten times each, then checks that the file
 * holds one worker's picture whole and is alone in its folder.
 */
using Hoshizora.Desktop.Platform;

namespace Hoshizora.Desktop.Tests.Files;

public sealed class DesktopAssetWriteTests
{
    [Fact]
    public async Task Workers_writing_the_same_asset_at_once_all_succeed_and_leave_one_whole_file_and_no_temp()
    {
        var store = new DesktopFileStore(ProgramRun.TempDir());
        // Each worker's picture is its own byte through and through, so a mixed or cut file shows.
        var pictures = Enumerable.Range(1, 6).Select(i => Enumerable.Repeat((byte)i, 256 * 1024).ToArray()).ToArray();
        using var start = new Barrier(pictures.Length);
        // LongRunning asks for a thread per writer, so the barrier need not wait for the pool to
        // grow.
        var writers = pictures.Select(p => Task.Factory.StartNew(() =>
        {
            start.SignalAndWait();
            for (int round = 0; round < 10; round++) store.WriteAsset("t_card_Kuroe.png", p);
        }, TaskCreationOptions.LongRunning)).ToArray();
        // Rethrows a writer's exception, so a failed write fails the test.
        await Task.WhenAll(writers);

        var path = Path.Combine(store.AssetsFolder, "t_card_Kuroe.png");
        var written = File.ReadAllBytes(path);
        // Whichever worker wrote last may win.
        Assert.Contains(pictures, p => p.AsSpan().SequenceEqual(written));
        Assert.Equal(new[] { path }, Directory.GetFiles(store.AssetsFolder));
    }
}
