using System.Numerics;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>
/// Draws the keyboard's focus ring round whatever the engine's focus is on, breathing gently (in
/// brightness only, so nothing moves), and nothing while the ring is hidden (before any key press,
/// after mouse use) or has no target. Its edges and slice borders fall on whole canvas units, so the
/// stretched pieces meet cleanly.
/// </summary>
public sealed class FocusRing : Component
{
    /// <summary>Seconds of one breath.</summary>
    public const float t_breath = 1.4f;

    public Image? _ring;
    /// <summary>How far the band stands off the target (canvas units).</summary>
    public float _margin = 10;
    /// <summary>The picture's glow outside the band and the band's corner radius, in picture pixels.</summary>
    public float _outset = 20;
    public float _bandRadius = 52;
    public float _sliceBorder = 72;
    public float _minSliceScale = 0.5f, _maxSliceScale = 1.6f;
    float _time;

    public SceneObject? Target { get; private set; }

    protected override void Update(float dt)
    {
        if (_ring == null) return;
        var target = Runtime.Input.Focus.Current?.Owner;
        if (target != Target) _time = 0;
        Target = target;
        bool show = target != null && target.IsShown;
        if (_ring.Owner.ActiveSelf != show) _ring.Owner.SetActive(show);
        if (!show) return;
        _time += dt;
        float breath = 0.5f + 0.5f * MathF.Cos(_time / t_breath * MathF.Tau);
        var b = target!.CanvasBounds();
        // Corners as round as the smaller side allows, so a round button gets a round ring and a pill a pill.
        float scale = Math.Clamp((MathF.Min(b.Width, b.Height) / 2 + _margin) / _bandRadius, _minSliceScale, _maxSliceScale);
        scale = MathF.Round(_sliceBorder * scale) / _sliceBorder;
        _ring.SliceScale = scale;
        float pad = _margin + _outset * scale;
        float x = MathF.Round(b.X - pad), y = MathF.Round(b.Y - pad);
        var o = _ring.Owner;
        o.SetRect(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y),
            new Vector2(MathF.Round(b.Right + pad) - x, MathF.Round(b.Bottom + pad) - y));
        o.Alpha = 0.85f + 0.15f * breath;
    }
}
