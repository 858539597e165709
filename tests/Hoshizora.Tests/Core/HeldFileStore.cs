using Hoshizora.Platform.Services;

namespace Hoshizora.Tests.Core;

/// <summary>
/// In-memory files whose writes wait while held, as a slow disk would make them: a test can see
/// what the frame does while a save is still under way, then let it go.
/// </summary>
sealed class HeldFileStore(MemoryFileStore inner) : ForwardingFileStore(inner)
{
    readonly ManualResetEventSlim _open = new(true);
    int _waitingWrites;

    /// <summary>Writes started and now waiting for <see cref="Release"/>.</summary>
    public int WaitingWrites => Volatile.Read(ref _waitingWrites);

    public void Hold() => _open.Reset();
    public void Release() => _open.Set();

    /// <summary>Blocks until a write is waiting (the worker has begun a save); false after ten seconds.</summary>
    public bool WaitForAWaitingWrite() => SpinWait.SpinUntil(() => WaitingWrites > 0, TimeSpan.FromSeconds(10));

    protected override void Before(string kind, string path)
    {
        if (kind != "write") return;
        Interlocked.Increment(ref _waitingWrites);
        _open.Wait();
        Interlocked.Decrement(ref _waitingWrites);
    }
}
