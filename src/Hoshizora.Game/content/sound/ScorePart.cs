namespace Hoshizora.Game.Content.Sound;

/// <summary>The notes one instrument plays in a <see cref="Score"/>.</summary>
public sealed record ScorePart(Instrument Instrument, IReadOnlyList<NoteEvent> Notes);
