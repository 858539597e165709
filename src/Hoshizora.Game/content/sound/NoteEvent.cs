namespace Hoshizora.Game.Content.Sound;

/// <summary>One note of a tune, its place and length counted in sequencer steps (sixteenth notes).</summary>
public readonly record struct NoteEvent(int Step, int Length, int Midi, float Velocity);
