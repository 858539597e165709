using System.Numerics;
using Hoshizora.Game.Core.Desktop;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>
/// A small emitter made of pooled images: one particle every <see cref="_emitRate"/> seconds from a
/// disc around the centre, moved per frame by its velocity and acceleration, fading over its life.
/// Vectors are in canvas units with y running down.
/// </summary>
public sealed class Particle2D : Component
{
    public const float TwoPi = 6.2831855f;

    public Picture? _texture;
    public Color _color = Color.White;
    public int _maxNum = 30;
    public float _emitRate = 0.1f;
    public float _moveTime = 1f;
    public float _emitCircleSize = 1f;
    public float _destroyTime = -1f;
    public Vector3 _move;
    public bool _randomMove;
    public float _randomMoveMultiple = 1f;
    public Vector3 _power;
    public float _sizeMin = 0.5f;
    public float _sizeMax = 1f;
    public bool _enableEmit;
    public float _timer;
    public bool _destroy;
    public readonly List<Particle2DChild> _particles = new();
    /// <summary>Size of one particle's picture at scale 1.</summary>
    public float _particleSize = 48f;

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
        for (int i = 0; i < _maxNum; i++)
        {
            var o = Owner.AddChild("P_" + i);
            o.SetRect(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(_particleSize, _particleSize));
            o.LocalScale = Vector2.One;
            o.AddComponent<Image>(img => { img.Picture = _texture; img.Color = _color; img.RaycastTarget = false; });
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
            if (_timer > _emitRate)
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
        float angle = rng.Range(0f, TwoPi);
        float r = rng.Range(0f, _emitCircleSize);
        var start = new Vector3(r * MathF.Sin(angle), r * MathF.Cos(angle), 0);
        float size = rng.Range(_sizeMin, _sizeMax);
        var scale = new Vector3(size, size, 1);
        var velocity = _move;
        if (_randomMove)
        {
            float m = _randomMoveMultiple;
            velocity = new Vector3(rng.Range(-m, m), rng.Range(-m, m), 0);
        }
        foreach (var p in _particles)
        {
            if (p.Owner.ActiveSelf) continue;
            p.MoveStart(start, velocity, _power, scale, _moveTime);
            return;
        }
    }
}
