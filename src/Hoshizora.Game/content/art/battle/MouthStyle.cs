/*
 * Names the mouth variants for battle faces, Cat being the default.
 */
namespace Hoshizora.Game.Content.Art.Battle;

enum MouthStyle
{
    Cat,
    Smile,
    Grin,
    Shout,
    Smirk,
    Hidden,
}
