using System.Collections.Concurrent;
using Picture = Hoshizora.Platform.Graphics.Picture;

namespace Hoshizora.Desktop.Rendering;

/// <summary>
/// Pictures to paint again at a finer density (the window grew past what their textures hold),
/// one after another on a worker, while the old textures are still drawn; the renderer takes the
/// painted ones between frames and swaps their textures. One at a time, so a window maximised on
/// a screen full of big pictures does not hold all of them twice at once. Each is painted at the
/// density wanted when its turn comes, so a window dragged larger step by step paints it once.
/// </summary>
/// <param name="densityOf">The density a picture is wanted at now; read on the worker.</param>
public sealed class PictureRepaints(Func<Picture, float> densityOf)
{
    // Main thread only: what has been asked for and not yet taken back (a picture whose painting
    // failed stays here, so it is not asked for again every frame).
    readonly HashSet<Picture> _asked = new();
    readonly ConcurrentQueue<(Picture Picture, float Density)> _painted = new();
    Task _worker = Task.CompletedTask;

    /// <summary>Pictures asked for and not yet taken back.</summary>
    public int Waiting => _asked.Count;

    /// <summary>The worker's current round, finished once every picture asked for so far is painted (tests).</summary>
    public Task Idle => _worker;

    /// <summary>Paints the picture again on the worker, unless it is already waiting; true when it was asked for now.</summary>
    public bool Ask(Picture picture)
    {
        if (!_asked.Add(picture)) return false;
        _worker = _worker.ContinueWith(_ =>
        {
            float density = densityOf(picture);
            try { picture.Paint(density); }
            catch (Exception) { return; }
            _painted.Enqueue((picture, density));
        }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        return true;
    }

    /// <summary>A picture the worker has painted, with the density it was painted at.</summary>
    public bool TryTake(out Picture picture, out float density)
    {
        if (!_painted.TryDequeue(out var done)) { picture = null!; density = 0; return false; }
        _asked.Remove(done.Picture);
        (picture, density) = done;
        return true;
    }
}
