using System.Numerics;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>One pooled particle of a <see cref="Particle2D"/>; hiding it returns it to the pool.</summary>
public sealed class Particle2DChild : Component
{
    public Image? ImageCasche;
    public Vector3 Pos;
    public Vector3 Move;
    public Vector3 Power;
    public float Alpha;
    public float MoveTime;
    public float Timer;

    public void MoveStart(Vector3 startPos, Vector3 move, Vector3 power, Vector3 scale, float moveTime)
    {
        ImageCasche ??= GetComponent<Image>();
        if (ImageCasche == null) return;
        Pos = startPos;
        Move = move;
        Power = power;
        MoveTime = moveTime;
        Timer = 0;
        Alpha = 1;
        Owner.AnchoredPosition = new Vector2(Pos.X, Pos.Y);
        Owner.LocalScale = new Vector2(scale.X, scale.Y);
        ImageCasche.Alpha = 1;
        Owner.SetActive(true);
    }

    protected override void Update(float dt)
    {
        // Velocity and acceleration are per frame, as the effects were tuned that way.
        Pos += Move;
        Move += Power;
        Owner.AnchoredPosition = new Vector2(Pos.X, Pos.Y);
        Timer += dt;
        if (MoveTime == 0) return;
        float t = MathF.Min(Timer / MoveTime, 1);
        if (ImageCasche != null) ImageCasche.Alpha = 1 - t;
        if (t >= 1) Owner.SetActive(false);
    }
}
