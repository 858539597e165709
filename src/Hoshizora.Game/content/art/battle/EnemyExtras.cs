namespace Hoshizora.Game.Content.Art.Battle;

/// <summary>What a kind wears or carries on top of its family's body.</summary>
[Flags]
enum EnemyExtras
{
    None = 0,
    Spots = 1 << 0,
    Stripes = 1 << 1,
    Patches = 1 << 2,
    Sneakers = 1 << 3,
    Crown = 1 << 4,
    BigCrown = 1 << 5,
    Cape = 1 << 6,
    Mustache = 1 << 7,
    Monocle = 1 << 8,
    Aura = 1 << 9,
    Glow = 1 << 10,
    Sparkles = 1 << 11,
    Hood = 1 << 12,
    LootSack = 1 << 13,
    Headband = 1 << 14,
    Gloves = 1 << 15,
    Box = 1 << 16,
    Ghost = 1 << 17,
    HugArms = 1 << 18,
    Hearts = 1 << 19,
    Bell = 1 << 20,
    Fangs = 1 << 21,
    Bubbles = 1 << 22,
}
