using System.Numerics;

namespace Hoshizora.Platform.Graphics;

/// <summary>
/// Everything a drawable's drawing follows from: a count the drawable raises whenever anything of
/// its own that it draws from changes, and its object's place, size and opacity from the layout.
/// Two equal looks of the same drawable draw the same, so a renderer may put out again what it drew.
/// </summary>
public readonly struct DrawLook(int version, Matrix3x2 world, Vector2 size, float alpha) : IEquatable<DrawLook>
{
    public int Version { get; } = version;
    public Matrix3x2 World { get; } = world;
    public Vector2 Size { get; } = size;
    public float Alpha { get; } = alpha;

    public bool Equals(DrawLook other) => Version == other.Version && World == other.World && Size == other.Size && Alpha == other.Alpha;

    public override bool Equals(object? obj) => obj is DrawLook other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Version, World, Size, Alpha);

    public static bool operator ==(DrawLook a, DrawLook b) => a.Equals(b);
    public static bool operator !=(DrawLook a, DrawLook b) => !a.Equals(b);
}
