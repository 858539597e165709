using Hoshizora.Game.Core;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.State;

/// <summary>The timed bonus's clock: a bonus every quarter of an hour after the last one was taken.</summary>
public static class PresentTimer
{
    public const float Interval = 900f;

    /// <summary>Seconds until the next timed bonus; zero or less means it is due.</summary>
    public static int WaitSec(Runtime runtime)
    {
        var last = runtime.Need<GlobalDataManager>()?.LastPresentTime ?? DateTime.MinValue;
        double wait = Interval - (runtime.Services.Clock.Now - last).TotalSeconds;
        if (wait >= int.MaxValue) return int.MaxValue;
        if (wait <= int.MinValue) return int.MinValue;
        return (int)wait;
    }
}
