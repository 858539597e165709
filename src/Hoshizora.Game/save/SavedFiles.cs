namespace Hoshizora.Game.Save;

/// <summary>
/// What a finished save put on the disk, told to whoever listens on the writer's thread once the
/// files are durable (for example to keep a copy of the day's first save).
/// </summary>
/// <param name="SlotId">The slot written, or -1 when the save wrote no slot.</param>
/// <param name="Paths">The files written, in the order they were written.</param>
/// <param name="CapturedAt">The game's clock when the frame captured the save.</param>
public sealed record SavedFiles(int SlotId, IReadOnlyList<string> Paths, DateTime CapturedAt);
