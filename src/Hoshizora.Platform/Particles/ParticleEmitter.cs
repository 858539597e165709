/*
 * Simulates short-lived pictures in a fixed pool and draws them relative to the owning object.
 * Play starts a run with a burst, Update adds particles at the steady rate and ages, moves and
 * retires them, and Draw derives size and opacity from each one's age. Emission and particle life
 * are separate: Stop or the end of Duration only ends emission, and IsAlive stays true until the
 * last particle is gone.
 */
using System.Numerics;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Services;

namespace Hoshizora.Platform.Particles;

/// <summary>
/// A small pooled emitter: bursts and/or a steady rate of pictures flying out of its object's
/// centre, with gravity, spin, growth and fading. Reports whether it is alive and how many are out.
/// </summary>
public sealed class ParticleEmitter : Component, IDrawable
{
    struct P { public Vector2 Pos, Vel; public float Age, Life, Rot, Spin, Size0, Size1; public Color Color; }

    /// <summary>
    /// Live particles fill slots 0 to _count - 1; what lies beyond is stale and gets overwritten by
    /// Spawn.
    /// </summary>
    P[] _pool = Array.Empty<P>();
    int _count;
    float _emitClock, _runTime;
    bool _playing;

    public Picture? Picture { get; set; }
    public int MaxParticles { get; set; } = 64;
    public int Burst { get; set; } = 12;
    public float Rate { get; set; }
    public float Duration { get; set; } = 0.1f;
    public bool Loop { get; set; }
    public bool PlayOnStart { get; set; } = true;
    public Vector2 LifeRange { get; set; } = new(0.5f, 1.0f);
    public Vector2 SpeedRange { get; set; } = new(200, 500);
    /// <summary>Direction range in degrees (0 = right, 90 = down).</summary>
    public Vector2 AngleRange { get; set; } = new(0, 360);
    public Vector2 Gravity { get; set; } = new(0, 600);
    public Vector2 StartSize { get; set; } = new(40, 70);
    public float EndSizeFactor { get; set; } = 0.3f;
    public Vector2 SpinRange { get; set; } = new(-180, 180);
    public Color[] Colors { get; set; } = { Color.White };
    public bool FadeOut { get; set; } = true;

    public bool IsAlive => _playing || _count > 0;
    public int ParticleCount => _count;

    IRandomSource Rng => Runtime.Services.Random;

    protected internal override void Start()
    {
        if (PlayOnStart) Play();
    }

    public void Play()
    {
        // A changed MaxParticles takes effect only here, and the new pool drops particles still in
        // flight; with an unchanged size they fly on beside the new burst.
        if (_pool.Length != MaxParticles) { _pool = new P[MaxParticles]; _count = 0; }
        _playing = true;
        _runTime = 0;
        _emitClock = 0;
        for (int i = 0; i < Burst; i++) Spawn();
    }

    public void Stop() => _playing = false;

    public void Clear() { _count = 0; _playing = false; }

    void Spawn()
    {
        // A full pool skips the spawn silently, so a Burst of 100 with 64 slots gives at most 64.
        if (_count >= _pool.Length) return;
        float ang = Rng.Range(AngleRange.X, AngleRange.Y) * MathF.PI / 180f;
        float spd = Rng.Range(SpeedRange.X, SpeedRange.Y);
        float size = Rng.Range(StartSize.X, StartSize.Y);
        // Range includes both ends for integers, hence Length - 1 for the colour. The draws come
        // from the shared random source, so changing their number or order changes what a seed
        // replays.
        _pool[_count++] = new P
        {
            Pos = Vector2.Zero,
            Vel = new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * spd,
            Life = Rng.Range(LifeRange.X, LifeRange.Y),
            Rot = Rng.Range(0f, 360f),
            Spin = Rng.Range(SpinRange.X, SpinRange.Y),
            Size0 = size,
            Size1 = size * EndSizeFactor,
            Color = Colors[Colors.Length == 1 ? 0 : Rng.Range(0, Colors.Length - 1)],
        };
    }

    protected internal override void Update(float dt)
    {
        if (_playing)
        {
            _runTime += dt;
            if (Rate > 0)
            {
                _emitClock += dt;
                float every = 1f / Rate;
                // The remainder carries over, keeping the rate independent of frame length: at
                // Rate 20 a frame of 0.12 s spawns two and leaves 0.02 s.
                while (_emitClock >= every) { _emitClock -= every; Spawn(); }
            }
            if (_runTime >= Duration)
            {
                if (Loop) { _runTime = 0; for (int i = 0; i < Burst; i++) Spawn(); }
                else _playing = false;
            }
        }
        for (int i = 0; i < _count;)
        {
            ref var p = ref _pool[i];
            p.Age += dt;
            // The last live particle fills the gap and i stays put, so the moved one is still
            // updated in this pass. Drawing order is therefore not stable.
            if (p.Age >= p.Life) { _pool[i] = _pool[--_count]; continue; }
            p.Vel += Gravity * dt;
            p.Pos += p.Vel * dt;
            p.Rot += p.Spin * dt;
            i++;
        }
    }

    public void Draw(IRenderer renderer)
    {
        if (_count == 0 || Picture == null) return;
        var world = Owner.WorldMatrix;
        var center = Owner.Size * Owner.Pivot;
        float a = Owner.WorldAlpha;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _pool[i];
            // Runs from 0 at birth towards 1; Update has already removed particles that reached
            // their Life.
            float u = p.Age / p.Life;
            float s = p.Size0 + (p.Size1 - p.Size0) * u;
            // Applied left to right: centre the square on the origin so it spins about its middle,
            // rotate, move to the owner's pivot plus offset, then apply the owner's transform.
            var m = Matrix3x2.CreateTranslation(-s / 2, -s / 2) * Matrix3x2.CreateRotation(p.Rot * MathF.PI / 180f) * Matrix3x2.CreateTranslation(center + p.Pos) * world;
            var c = p.Color;
            // The squared age keeps particles bright early on: at half life the factor is still
            // 0.75.
            float alpha = c.A * a * (FadeOut ? 1 - u * u : 1);
            renderer.DrawPicture(Picture, m, new RectF(0, 0, s, s), new RectF(0, 0, Picture.Width, Picture.Height), c with { A = alpha });
        }
    }
}
