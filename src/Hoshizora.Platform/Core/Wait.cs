/*
 * Decides how long a routine stays paused: Routine.Step asks a yielded wait at once, then once per
 * step until it answers false. Timed and counted waits use up their own state, so create one per
 * yield.
 */
namespace Hoshizora.Platform.Core;

/// <summary>Things a routine can yield. Yielding null waits one frame.</summary>
public abstract class Wait
{
    internal abstract bool KeepWaiting(float dt);

    public static Wait Seconds(float seconds) => new SecondsWait(seconds);
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);
    /// <summary>
    /// Faulted and cancelled tasks count as completed too; their exception is not rethrown here.
    /// </summary>
    public static Wait ForTask(Task task) => new UntilWait(() => task.IsCompleted);
    public static Wait Frames(int frames) => new FramesWait(frames);

    sealed class SecondsWait(float seconds) : Wait
    {
        float _left = seconds;
        bool _first = true;
        internal override bool KeepWaiting(float dt)
        {
            // The frame that yielded does not count towards the wait.
            if (_first) { _first = false; return _left > 0; }
            _left -= dt;
            return _left > 0;
        }
    }

    sealed class UntilWait(Func<bool> condition) : Wait
    {
        internal override bool KeepWaiting(float dt) => !condition();
    }

    sealed class FramesWait(int frames) : Wait
    {
        int _left = frames;
        /// <summary>
        /// Frames(2) answers true at the yield and one frame later, then false: two frames' wait.
        /// </summary>
        internal override bool KeepWaiting(float dt) => _left-- > 0;
    }
}
