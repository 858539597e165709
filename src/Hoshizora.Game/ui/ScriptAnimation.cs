using System.Collections;
using System.Numerics;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Ui;

/// <summary>A short scale animation driven by two curves of time.</summary>
public sealed class ScriptAnimation : Component
{
    public float endTime = 0.15f;
    public Func<float, float> scaleCurveX = _ => 1f;
    public Func<float, float> scaleCurveY = _ => 1f;
    public SceneObject? _target;

    public void StartAnimation() => StartRoutine(Animate());

    IEnumerator Animate()
    {
        var target = _target ?? Owner;
        float elapsed = 0;
        while (true)
        {
            float t = elapsed;
            if (t > endTime) yield break;
            target.LocalScale = new Vector2(scaleCurveX(t), scaleCurveY(t));
            elapsed += Runtime.DeltaTime;
            yield return null;
        }
    }
}
