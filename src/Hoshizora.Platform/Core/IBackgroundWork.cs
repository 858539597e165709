namespace Hoshizora.Platform.Core;

/// <summary>
/// Work a component runs on another thread, such as writing files. The runtime lets it finish
/// before the app quits, and a headless run lets it finish at the end of every frame, so what a
/// frame started is done by the next one whatever the machine's speed.
/// </summary>
public interface IBackgroundWork
{
    /// <summary>Nothing is queued or running.</summary>
    bool IsIdle { get; }

    /// <summary>Blocks until everything queued so far has run.</summary>
    void WaitUntilIdle();
}
