namespace Hoshizora.Game.Content.Art.Kittens;

/// <summary>Patterns on a coat, drawn in the coat's mark colour (tabby, points) or light colour (muzzle, socks).</summary>
[Flags]
internal enum KittenMarkings
{
    None = 0,
    /// <summary>An M of stripes on the forehead, stripes on the cheeks, back and tail.</summary>
    Tabby = 1,
    /// <summary>Darker tips of the ears and the tail.</summary>
    Points = 2,
    /// <summary>A light patch round the mouth.</summary>
    Muzzle = 4,
    /// <summary>Light front paws.</summary>
    Socks = 8,
    /// <summary>A small light crescent on the forehead.</summary>
    MoonMark = 16,
}
