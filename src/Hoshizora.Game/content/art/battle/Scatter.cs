namespace Hoshizora.Game.Content.Art.Battle;

/// <summary>
/// Fixed "random-looking" numbers for placing stars, fireflies and spots: the same picture every
/// time, with no random source involved.
/// </summary>
static class Scatter
{
    /// <summary>A number in [0, 1) for item <paramref name="index"/> of the set named by <paramref name="salt"/>.</summary>
    public static float Unit(int index, int salt)
    {
        uint h = (uint)index * 0x9E3779B1u ^ (uint)salt * 0x85EBCA77u;
        h ^= h >> 15; h *= 0x2C1B3C6Du; h ^= h >> 12; h *= 0x297A2D39u; h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    public static float Range(int index, int salt, float min, float max) => min + (max - min) * Unit(index, salt);
}
