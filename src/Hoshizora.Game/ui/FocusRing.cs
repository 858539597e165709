using System.Numerics;
using Hoshizora.Platform.Core;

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

    FocusRingView? _view;
    float _time;

    public FocusRingView? View => _view;

    public void Bind(FocusRingView view) => _view = view;

    public SceneObject? Target { get; private set; }

    protected override void Update(float dt)
    {
        if (_view is not { Ring: var ring } view) return;
        float margin = view.Margin;
        var target = Runtime.Input.Focus.Current?.Owner;
        if (target != Target) _time = 0;
        Target = target;
        bool show = target != null && target.IsShown;
        if (ring.Owner.ActiveSelf != show) ring.Owner.SetActive(show);
        if (!show) return;
        _time += dt;
        float breath = 0.5f + 0.5f * MathF.Cos(_time / t_breath * MathF.Tau);
        var b = target!.CanvasBounds();
        // Corners as round as the smaller side allows, so a round button gets a round ring and a pill a pill.
        float scale = Math.Clamp((MathF.Min(b.Width, b.Height) / 2 + margin) / view.BandRadius, view.MinSliceScale, view.MaxSliceScale);
        scale = MathF.Round(view.SliceBorder * scale) / view.SliceBorder;
        ring.SliceScale = scale;
        float pad = margin + view.Outset * scale;
        float x = MathF.Round(b.X - pad), y = MathF.Round(b.Y - pad);
        var o = ring.Owner;
        o.SetRect(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y),
            new Vector2(MathF.Round(b.Right + pad) - x, MathF.Round(b.Bottom + pad) - y));
        o.Alpha = 0.85f + 0.15f * breath;
    }
}
