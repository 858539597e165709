namespace Hoshizora.Game.Core.Save;

/// <summary>One file of a save as the frame captured it: its path, its JSON text and the vector text drawn for it.</summary>
public sealed record PendingSaveFile(string Path, string Json, string Iv);
