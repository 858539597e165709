namespace Hoshizora.Game.Model;

/// <summary>One line of a kitten: how it moves, its face, its balloon and what it says.</summary>
public sealed record HomeCharacterMotion(Animation Anim, Face Face, BalloonType Balloon, string Speak);
