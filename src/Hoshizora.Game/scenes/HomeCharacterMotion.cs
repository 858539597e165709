namespace Hoshizora.Game.Scenes;

/// <summary>One line of a kitten: how it moves, its face, its balloon and what it says.</summary>
public sealed record HomeCharacterMotion(HomeCharacter.Animation Anim, HomeCharacter.Face Face, HomeCharacter.BalloonType Balloon, string Speak);
