using System.Runtime.CompilerServices;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Services;

/// <summary>
/// The platform's question whether the player allows tracking. Where the platform has no such
/// question (Android, the desktop) the answer is 0 at once.
/// </summary>
public static class ATTChecker
{
    // The last answer per running game, so games side by side (tests) do not see each other's.
    static readonly ConditionalWeakTable<Runtime, StrongBox<int>> t_lastStatus = new();

    /// <summary>The last answer the platform gave this game; 0 before it was asked.</summary>
    public static int GetTrackingAuthorizationStatus() =>
        Runtime.Current is { } rt && t_lastStatus.TryGetValue(rt, out var box) ? box.Value : 0;

    public static void RequestTrackingAuthorization(Action<int> onComplete)
    {
        var rt = Runtime.Current;
        if (rt == null)
        {
            onComplete(0);
            return;
        }
        rt.Services.Tracking.Request(status =>
        {
            t_lastStatus.AddOrUpdate(rt, new StrongBox<int>(status));
            onComplete(status);
        });
    }
}
