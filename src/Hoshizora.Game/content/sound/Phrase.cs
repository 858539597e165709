namespace Hoshizora.Game.Content.Sound;

/// <summary>Notes parsed from a pattern, and the number of steps the pattern spans (its rests included).</summary>
public sealed record Phrase(IReadOnlyList<NoteEvent> Notes, int Steps);
