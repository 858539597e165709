using Hoshizora.Game.Content.Art;
using Hoshizora.Game.Content.Art.Warmup;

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
