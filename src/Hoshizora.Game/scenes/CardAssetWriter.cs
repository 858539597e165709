using System.Collections;
using Hoshizora.Game.Content.Art;
using Hoshizora.Game.Content.Art.Kittens;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;

namespace Hoshizora.Game.Scenes;

/// <summary>
/// Puts the six character cards into the assets folder, where the share sheet picks its picture.
/// A card already there is kept when it is a whole picture and painted again when it is empty, cut
/// short or not a picture at all. One worker checks, paints, encodes and writes the cards one after
/// another, so the frame neither waits on the disk nor makes garbage for them: the frame only starts
/// the worker and sees it finish. The worker stops after the card in hand once the home screen goes
/// or the game ends; the cards it did not reach are seen to on the next visit.
/// </summary>
public sealed class CardAssetWriter : Component
{
    CancellationTokenSource? _stop;

    /// <summary>The worker; its result is the number of cards it wrote.</summary>
    public Task<int> Writing { get; private set; } = Task.FromResult(0);

    /// <summary>The cards written, once the frame has seen the worker finish.</summary>
    public int WrittenCount { get; private set; }

    protected override void Start()
    {
        var files = Runtime.Services.Files;
        var log = Runtime.Services.Log;
        _stop = CancellationTokenSource.CreateLinkedTokenSource(Runtime.Ending);
        var stop = _stop.Token;
        // A few seconds of painting: a thread of its own rather than one of the pool's.
        Writing = Task.Factory.StartNew(() => WriteMissing(files, log, stop), CancellationToken.None,
            TaskCreationOptions.LongRunning, TaskScheduler.Default);
        StartRoutine(SeeFinished());
    }

    IEnumerator SeeFinished()
    {
        yield return Writing;
        WrittenCount = Writing.Result;
    }

    protected override void OnDestroy() => _stop?.Cancel();

    protected override void OnAppQuit() => _stop?.Cancel();

    static int WriteMissing(IFileStore files, ILog log, CancellationToken stop)
    {
        int written = 0;
        for (var c = CharType.Shiroro; c < CharType.MAX && !stop.IsCancellationRequested; c++)
            if (WriteIfMissing(files, log, c)) written++;
        return written;
    }

    static bool WriteIfMissing(IFileStore files, ILog log, CharType c)
    {
        var name = KittenArt.CardFileName(c);
        byte[] png;
        bool damaged;
        try
        {
            var present = files.ReadAll(Path.Combine(files.AssetsFolder, name));
            if (ArtCanvas.IsImage(present)) return false;
            damaged = present != null;
            png = KittenArt.CardPng(c);
        }
        catch (Exception e)
        {
            // A card that cannot be painted is left out; the share sheet then goes without its picture.
            log.Warning("card " + name + ": " + e.Message);
            return false;
        }
        if (damaged) log.Warning("card " + name + " was damaged: painting it again");
        try
        {
            files.WriteAsset(name, png);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("card " + name + ": " + e.Message);
            return false;
        }
    }
}
