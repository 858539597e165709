using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Services;

/// <summary>
/// The platform's question whether the player allows tracking. Where the platform has no such
/// question (Android, the desktop) the answer is 0 at once.
/// </summary>
public static class ATTChecker
{
    /// <summary>The last answer the platform gave a running game.</summary>
    sealed class LastAnswer
    {
        public int Status;
    }

    /// <summary>The last answer the platform gave this game; 0 before it was asked.</summary>
    public static int GetTrackingAuthorizationStatus(Runtime runtime) => runtime.Resolver.GetOrAdd(() => new LastAnswer()).Status;

    public static void RequestTrackingAuthorization(Runtime runtime, Action<int> onComplete)
    {
        runtime.Services.Tracking.Request(status =>
        {
            runtime.Resolver.GetOrAdd(() => new LastAnswer()).Status = status;
            onComplete(status);
        });
    }
}
