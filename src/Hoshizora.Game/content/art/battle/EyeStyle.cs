/*
 * Selects which eye drawing FaceParts.DrawEyes uses for a look.
 */
namespace Hoshizora.Game.Content.Art.Battle;

enum EyeStyle
{
    Round,
    Golden,
    Smug,
    Angry,
    Fierce,
    Happy,
    Hearts,
    Shifty,
    Determined,
    Mischief,
    Mixed,
}
