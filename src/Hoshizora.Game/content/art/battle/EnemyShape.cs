namespace Hoshizora.Game.Content.Art.Battle;

/// <summary>The two families of foes: a round chibi cat, or a mushroom with a face on its stem.</summary>
enum EnemyShape
{
    Cat,
    Mushroom,
}
