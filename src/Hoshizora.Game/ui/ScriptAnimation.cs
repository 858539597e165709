using System.Collections;
using System.Numerics;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Ui;

/// <summary>A short scale animation driven by two curves of time.</summary>
public sealed class ScriptAnimation : Component
{
    public float EndTime { get; set; } = 0.15f;
    public Func<float, float> ScaleCurveX { get; set; } = _ => 1f;
    public Func<float, float> ScaleCurveY { get; set; } = _ => 1f;

    /// <summary>The object scaled; its own when none is set.</summary>
    public SceneObject? Target { get; set; }

    public void StartAnimation() => StartRoutine(Animate());

    IEnumerator Animate()
    {
        var target = Target ?? Owner;
        float elapsed = 0;
        while (true)
        {
            float t = elapsed;
            if (t > EndTime) yield break;
            target.LocalScale = new Vector2(ScaleCurveX(t), ScaleCurveY(t));
            elapsed += Runtime.DeltaTime;
            yield return null;
        }
    }
}
