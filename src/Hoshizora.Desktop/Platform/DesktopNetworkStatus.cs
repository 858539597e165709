using System.Net.NetworkInformation;
using Hoshizora.Platform.Services;

namespace Hoshizora.Desktop.Platform;

/// <summary>
/// Whether any network is up. Asking the system walks every interface (about a millisecond), and
/// the home screen asks every frame, so the answer is kept and refreshed on a worker every couple
/// of seconds; the frame only ever reads the last answer. This object is itself the queued work
/// item, so asking again makes nothing on the frame's thread.
/// </summary>
public sealed class DesktopNetworkStatus : INetworkStatus, IThreadPoolWorkItem
{
    static readonly TimeSpan t_refresh = TimeSpan.FromSeconds(2);

    volatile bool _reachable;
    long _lastAsked = long.MinValue;
    int _refreshing;

    readonly ManualResetEventSlim _firstAnswer = new();

    /// <summary>The first answer is asked on a worker while the game starts; only a question asked before it came waits for it.</summary>
    public DesktopNetworkStatus()
    {
        _lastAsked = Environment.TickCount64;
        _refreshing = 1;
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    public bool IsReachable
    {
        get
        {
            if (!_firstAnswer.IsSet) _firstAnswer.Wait();
            long now = Environment.TickCount64;
            if (now - Interlocked.Read(ref _lastAsked) >= t_refresh.TotalMilliseconds && Interlocked.CompareExchange(ref _refreshing, 1, 0) == 0)
            {
                Interlocked.Exchange(ref _lastAsked, now);
                ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            }
            return _reachable;
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        try { _reachable = Ask(); }
        finally
        {
            Volatile.Write(ref _refreshing, 0);
            _firstAnswer.Set();
        }
    }

    static bool Ask()
    {
        try { return NetworkInterface.GetIsNetworkAvailable(); }
        catch (NetworkInformationException) { return false; }
    }
}
