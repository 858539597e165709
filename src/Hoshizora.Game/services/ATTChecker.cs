using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Services;

/// <summary>
/// The platform's question whether the player allows tracking. Where the platform has no such
/// question (Android, the desktop) the answer is 0 at once.
/// </summary>
public static class ATTChecker
{
    [ThreadStatic] static int t_lastStatus;

    /// <summary>The last answer the platform gave on this thread's game; 0 before it was asked.</summary>
    public static int GetTrackingAuthorizationStatus() => t_lastStatus;

    public static void RequestTrackingAuthorization(Action<int> onComplete)
    {
        var tracking = Runtime.Current?.Services.Tracking;
        if (tracking == null)
        {
            onComplete(0);
            return;
        }
        tracking.Request(status =>
        {
            t_lastStatus = status;
            onComplete(status);
        });
    }
}
