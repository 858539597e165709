using System.Numerics;
using Hoshizora.Platform.Graphics;

namespace Hoshizora.Game.Ui;

/// <summary>
/// How an emitter looks and moves: the picture and its tint, how many particles at most and their size, one every
/// <see cref="EmitRate"/> seconds from a disc of <see cref="EmitCircleSize"/>, each living <see cref="MoveTime"/>,
/// moving by <see cref="Move"/> (or a random direction up to <see cref="RandomMoveMultiple"/>) and sped by
/// <see cref="Power"/>; the emitter stops after <see cref="DestroyTime"/> seconds (-1: never).
/// </summary>
public sealed record Particle2DLook
{
    public Picture? Texture { get; init; }
    public Color Color { get; init; } = Color.White;
    public int MaxNum { get; init; } = 30;
    public float EmitRate { get; init; } = 0.1f;
    public float MoveTime { get; init; } = 1f;
    public float EmitCircleSize { get; init; } = 1f;
    public float DestroyTime { get; init; } = -1f;
    public Vector3 Move { get; init; }
    public bool RandomMove { get; init; }
    public float RandomMoveMultiple { get; init; } = 1f;
    public Vector3 Power { get; init; }
    public float SizeMin { get; init; } = 0.5f;
    public float SizeMax { get; init; } = 1f;

    /// <summary>Size of one particle's picture at scale 1.</summary>
    public float ParticleSize { get; init; } = 48f;
}
