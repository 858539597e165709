namespace Hoshizora.Game.Save;

/// <summary>
/// One file of a save as the frame captured it: its path, the vector text drawn for it, and its
/// record's JSON text, made on the writer's thread from a snapshot no one changes any more.
/// </summary>
public sealed record PendingSaveFile(string Path, string Iv, Func<string> Json);
