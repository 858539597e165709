namespace Hoshizora.Game.Content.Art.Story;

/// <summary>How a story mushroom looks at the kitten.</summary>
internal enum MushroomMood
{
    Happy,
    Angry,
    Dizzy,
}
