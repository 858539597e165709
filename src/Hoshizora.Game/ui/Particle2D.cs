using System.Numerics;
using Hoshizora.Game.Settings;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>
/// A small emitter made of pooled images: one particle every <see cref="Particle2DLook.EmitRate"/> seconds from a
/// disc around the centre, moved per frame by its velocity and acceleration, fading over its life.
/// Vectors are in canvas units with y running down.
/// </summary>
public sealed class Particle2D : Component
{
    public const float TwoPi = 6.2831855f;

    Particle2DLook _look = new();
    float _destroyTime = -1f;
    bool _enableEmit;
    float _timer;
    bool _destroy;
    readonly List<Particle2DChild> _particles = new();

    /// <summary>Hands over how the emitter looks and moves; done by its layout before it wakes.</summary>
    public void Bind(Particle2DLook look)
    {
        _look = look;
        _destroyTime = look.DestroyTime;
    }

    public Particle2DLook Look => _look;

    /// <summary>The pooled particles, built when it wakes.</summary>
    public IReadOnlyList<Particle2DChild> Particles => _particles;

    public bool EnableEmit { get => _enableEmit; set => _enableEmit = value; }

    /// <summary>Particles out now.</summary>
    public int AliveCount
    {
        get
        {
            int n = 0;
            foreach (var p in _particles) if (p.Owner.ActiveSelf) n++;
            return n;
        }
    }

    protected override void Awake()
    {
        var look = _look;
        for (int i = 0; i < look.MaxNum; i++)
        {
            var o = Owner.AddChild("P_" + i);
            o.SetRect(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(look.ParticleSize, look.ParticleSize));
            o.LocalScale = Vector2.One;
            o.AddComponent<Image>(img => { img.Picture = look.Texture; img.Color = look.Color; img.RaycastTarget = false; });
            _particles.Add(o.AddComponent<Particle2DChild>());
            o.SetActive(false);
        }
    }

    protected override void Update(float dt)
    {
        // Reduced motion hides the burst but keeps its draws and its timing, so nothing else changes.
        Owner.Alpha = Runtime.Resolve<DesktopSettingsManager>()?.ReducedMotion == true ? 0 : 1;
        if (_enableEmit && !_destroy)
        {
            _timer += dt;
            if (_timer > _look.EmitRate)
            {
                Emit();
                _timer = 0;
            }
        }
        if (_destroyTime != -1f)
        {
            _destroyTime -= dt;
            if (_destroyTime <= 0) _destroy = true;
        }
        if (_destroy && AliveCount == 0) Owner.Destroy();
    }

    void Emit()
    {
        var rng = Runtime.Services.Random;
        var look = _look;
        float angle = rng.Range(0f, TwoPi);
        float r = rng.Range(0f, look.EmitCircleSize);
        var start = new Vector3(r * MathF.Sin(angle), r * MathF.Cos(angle), 0);
        float size = rng.Range(look.SizeMin, look.SizeMax);
        var scale = new Vector3(size, size, 1);
        var velocity = look.Move;
        if (look.RandomMove)
        {
            float m = look.RandomMoveMultiple;
            velocity = new Vector3(rng.Range(-m, m), rng.Range(-m, m), 0);
        }
        foreach (var p in _particles)
        {
            if (p.Owner.ActiveSelf) continue;
            p.MoveStart(start, velocity, look.Power, scale, look.MoveTime);
            return;
        }
    }
}
