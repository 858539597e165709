namespace Hoshizora.Game.Content.Art.Kittens;

/// <summary>What a kitten's face shows: the five home faces and the hurt face of a battle in danger.</summary>
internal enum KittenMood
{
    Normal,
    Blink,
    Smile,
    Embarrassed,
    Contempt,
    Hurt,
}
