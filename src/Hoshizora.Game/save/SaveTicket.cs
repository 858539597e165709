namespace Hoshizora.Game.Save;

/// <summary>
/// A save handed to the writer: done once its files are on the disk (or it has failed). A save
/// folded into a later one of the same files is done when that one is.
/// </summary>
public sealed class SaveTicket
{
    readonly TaskCompletionSource<SaveFailure?> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>A ticket for a save that ended before reaching the writer.</summary>
    public static SaveTicket Finished(SaveFailure? failure)
    {
        var ticket = new SaveTicket();
        ticket.Complete(failure);
        return ticket;
    }

    public bool IsDone => _done.Task.IsCompleted;

    /// <summary>Why it failed, or null when it is not done or succeeded.</summary>
    public SaveFailure? Failure => IsDone ? _done.Task.Result : null;

    /// <summary>Done and nothing failed.</summary>
    public bool Succeeded => IsDone && _done.Task.Result == null;

    /// <summary>Blocks until the save is done; true when it succeeded.</summary>
    public bool Wait() => _done.Task.GetAwaiter().GetResult() == null;

    internal void Complete(SaveFailure? failure) => _done.TrySetResult(failure);
}
