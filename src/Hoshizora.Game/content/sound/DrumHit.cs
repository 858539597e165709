/*
 * Carries one drum stroke, its step counted from the pattern's start.
 */
namespace Hoshizora.Game.Content.Sound;

public readonly record struct DrumHit(int Step, Drum Drum, float Velocity);
