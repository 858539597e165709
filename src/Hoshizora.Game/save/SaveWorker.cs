using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;

namespace Hoshizora.Game.Save;

/// <summary>
/// Turns the saves the frame captured into files (JSON, encryption) and writes them, on a thread of its own, one at a time and in
/// the order they were handed over, so a later save never overtakes an earlier one. A save that
/// has not started yet takes in a later save of the same files instead of queueing behind it.
/// What each save came to is kept for the main thread to collect.
/// </summary>
public sealed class SaveWorker : IBackgroundWork, IThreadPoolWorkItem
{
    readonly IFileStore _store;
    readonly ILog _log;
    // What the writer keeps from one save to the next, so a save of the same files makes next to no garbage.
    readonly SaveFileEncoder _encoder;
    readonly SaveFileNames _names = new();
    string[] _lastPaths = Array.Empty<string>();
    readonly object _gate = new();
    readonly LinkedList<SaveJob> _waiting = new();
    readonly Queue<SaveFailure?> _outcomes = new();
    bool _running;
    int _writerThread = -1;

    public SaveWorker(IFileStore store, ILog log, string key)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(log);
        if (!SaveCipher.IsValidKey(key)) throw new ArgumentException("the save key must be 32 lowercase letters or digits", nameof(key));
        _store = store;
        _log = log;
        _encoder = new SaveFileEncoder(key);
    }

    /// <summary>
    /// Raised on the writer's thread after a save has succeeded and its files are durable, before
    /// the next save starts. A listener that throws is logged; the save stays a success. A
    /// listener works on the files only: the game's objects belong to the frame's thread.
    /// </summary>
    public event Action<SavedFiles>? FilesSaved;

    public bool IsIdle
    {
        get { lock (_gate) return !_running; }
    }

    /// <summary>Queues a save; its ticket is done once its files are on the disk.</summary>
    public SaveTicket Enqueue(SaveJob job)
    {
        ArgumentNullException.ThrowIfNull(job);
        lock (_gate)
        {
            if (_waiting.Last?.Value is { } last && last.TryAbsorb(job)) return last.Ticket;
            _waiting.AddLast(job);
            if (!_running)
            {
                _running = true;
                ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            }
            return job.Ticket;
        }
    }

    public void WaitUntilIdle()
    {
        lock (_gate)
        {
            // A listener of a finished save that waits for the saves would wait for itself.
            if (Environment.CurrentManagedThreadId == _writerThread) return;
            while (_running) Monitor.Wait(_gate);
        }
    }

    /// <summary>The next finished save's outcome, in order (null failure: it succeeded); false when none is waiting.</summary>
    public bool TryTakeOutcome(out SaveFailure? failure)
    {
        lock (_gate)
        {
            if (_outcomes.Count == 0) { failure = null; return false; }
            failure = _outcomes.Dequeue();
            return true;
        }
    }

    void IThreadPoolWorkItem.Execute() => Drain();

    void Drain()
    {
        while (true)
        {
            SaveJob job;
            lock (_gate)
            {
                _writerThread = Environment.CurrentManagedThreadId;
                if (_waiting.First is not { } first)
                {
                    _running = false;
                    _writerThread = -1;
                    Monitor.PulseAll(_gate);
                    return;
                }
                job = first.Value;
                _waiting.RemoveFirst();
            }
            var failure = Run(job);
            lock (_gate) _outcomes.Enqueue(failure);
            job.Ticket.Complete(failure);
        }
    }

    SaveFailure? Run(SaveJob job)
    {
        SaveFailure? failure;
        try { failure = SaveFileWriter.WriteSave(_store, job, _encoder, _names, _log); }
        catch (Exception e)
        {
            // Nothing may stop the writer: a save that breaks in an unforeseen way is a failed save.
            string detail = "save failed: " + e.GetType().Name + ": " + e.Message;
            _log.Warning(detail);
            return new SaveFailure(SaveFailure.CauseOf(e), detail);
        }
        if (failure == null) TellSaved(job);
        return failure;
    }

    /// <summary>The files a save wrote, in order: the list told before when they are the same files (a listener may keep it; no one changes it).</summary>
    string[] PathsOf(SaveJob job)
    {
        // Indexed, not enumerated: an enumerator of a list seen through its interface is an object of its own.
        var groups = job.Groups;
        int count = 0;
        for (int g = 0; g < groups.Count; g++) count += groups[g].Count;
        bool same = count == _lastPaths.Length;
        for (int g = 0, at = 0; g < groups.Count && same; g++)
            for (int f = 0; f < groups[g].Count && same; f++)
                same = string.Equals(_lastPaths[at++], groups[g][f].Path, StringComparison.Ordinal);
        if (same) return _lastPaths;
        var paths = new string[count];
        for (int g = 0, at = 0; g < groups.Count; g++)
            for (int f = 0; f < groups[g].Count; f++) paths[at++] = groups[g][f].Path;
        return _lastPaths = paths;
    }

    void TellSaved(SaveJob job)
    {
        var listeners = FilesSaved;
        if (listeners == null) return;
        var saved = new SavedFiles(job.SlotId, PathsOf(job), job.CapturedAt);
        try { listeners(saved); }
        catch (Exception e)
        {
            _log.Warning("after the save: " + e.GetType().Name + ": " + e.Message);
        }
    }
}
