using System.Net.NetworkInformation;
using Hoshizora.Platform.Services;

namespace Hoshizora.Desktop.Platform;

/// <summary>
/// Whether any network is up. Asking the system walks every interface (about a millisecond, and
/// on Linux some 70 KB of garbage: names, addresses and files read for each), and the home screen
/// asks every frame, so the answer is kept and the frame only ever reads the last one. The system
/// is asked on a worker while the game starts and again whenever it tells of a network coming or
/// going; where it cannot tell, again every couple of seconds the answer is read. This object is
/// itself the queued work item, so asking again makes nothing on the frame's thread.
/// </summary>
public sealed class DesktopNetworkStatus : INetworkStatus, IThreadPoolWorkItem
{
    static readonly TimeSpan t_refresh = TimeSpan.FromSeconds(2);

    readonly Func<long> _milliseconds;
    readonly bool _listen;
    // Set by the first asking, before the first answer is let out.
    volatile bool _told;
    volatile bool _reachable;
    long _lastAsked = long.MinValue;
    int _refreshing;
    int _askAgain;
    int _asked;

    readonly ManualResetEventSlim _firstAnswer = new();

    /// <summary>The first answer is asked on a worker while the game starts; only a question asked before it came waits for it.</summary>
    public DesktopNetworkStatus() : this(() => Environment.TickCount64, listen: true) { }

    /// <param name="milliseconds">The clock the refresh is timed by.</param>
    /// <param name="listen">Hear the system tell of networks coming and going (else ask it every couple of seconds).</param>
    internal DesktopNetworkStatus(Func<long> milliseconds, bool listen)
    {
        _milliseconds = milliseconds;
        _listen = listen;
        _lastAsked = milliseconds();
        _refreshing = 1;
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>The system tells this object when a network comes or goes, so it is not asked again on a timer.</summary>
    internal bool IsTold
    {
        get
        {
            _firstAnswer.Wait();
            return _told;
        }
    }

    /// <summary>Times the system has answered.</summary>
    internal int Asked => Volatile.Read(ref _asked);

    /// <summary>An asking is queued or under way.</summary>
    internal bool IsAsking => Volatile.Read(ref _refreshing) == 1;

    public bool IsReachable
    {
        get
        {
            if (!_firstAnswer.IsSet) _firstAnswer.Wait();
            if (_told) return _reachable;
            long now = _milliseconds();
            if (now - Interlocked.Read(ref _lastAsked) >= t_refresh.TotalMilliseconds && Interlocked.CompareExchange(ref _refreshing, 1, 0) == 0)
            {
                Interlocked.Exchange(ref _lastAsked, now);
                ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            }
            return _reachable;
        }
    }

    bool Listen()
    {
        try
        {
            NetworkChange.NetworkAvailabilityChanged += (_, _) => AskAgain();
            return true;
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>A network came or went: the system is asked again, after the asking under way if there is one, so the last answer is the newest.</summary>
    void AskAgain()
    {
        Volatile.Write(ref _askAgain, 1);
        if (Interlocked.CompareExchange(ref _refreshing, 1, 0) == 0) ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    void IThreadPoolWorkItem.Execute()
    {
        try
        {
            // Listening loads the sockets library and opens the system's change socket (some 13 ms
            // and a megabyte at the start): the worker does it, not the thread making the game.
            if (_listen && !_firstAnswer.IsSet && !_told) _told = Listen();
            do
            {
                Volatile.Write(ref _askAgain, 0);
                _reachable = Ask();
                Interlocked.Increment(ref _asked);
            }
            while (Volatile.Read(ref _askAgain) == 1);
        }
        finally
        {
            Volatile.Write(ref _refreshing, 0);
            _firstAnswer.Set();
        }
        // Told while the flag was being let go: that news is not lost.
        if (Volatile.Read(ref _askAgain) == 1) AskAgain();
    }

    static bool Ask()
    {
        try { return NetworkInterface.GetIsNetworkAvailable(); }
        catch (NetworkInformationException) { return false; }
    }
}
