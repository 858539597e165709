using System.Numerics;
using Hoshizora.Game.Core;
using Hoshizora.Game.Settings;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Ui;

/// <summary>
/// Makes the battle's hit and power-up effects over a target, and keeps the 100 pieces of victory
/// confetti, built once and launched again and again.
/// </summary>
public sealed class ParticleManager : SingletonComponent<ParticleManager>
{
    public enum Type { AttackStar = 0, Critical = 1, AttackUp = 2, CriticalUp = 3 }

    public const int t_maxPaperParticle = 100;

    IReadOnlyList<Template?> _effectTemplates = Array.Empty<Template?>();
    Template? _paperParticleTemplate;
    SceneObject?[]? _paperParticles;

    /// <summary>Hands over the effect templates (by <see cref="Type"/>) and the confetti piece's; done before it wakes.</summary>
    public void Bind(IReadOnlyList<Template?> effects, Template? paper)
    {
        _effectTemplates = effects;
        _paperParticleTemplate = paper;
    }

    /// <summary>The confetti pieces, built once.</summary>
    public IReadOnlyList<SceneObject?> PaperParticles => _paperParticles ?? (IReadOnlyList<SceneObject?>)Array.Empty<SceneObject?>();

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed || _paperParticleTemplate == null) return;
        var holder = Owner.AddChild("PaperPool");
        _paperParticles = new SceneObject?[t_maxPaperParticle];
        for (int i = 0; i < t_maxPaperParticle; i++)
        {
            var piece = _paperParticleTemplate.Instantiate(holder);
            piece.SetActive(false);
            _paperParticles[i] = piece;
        }
    }

    public SceneObject? Set(Type type, SceneObject? target)
    {
        if (target == null || target.IsDestroyed) return null;
        int i = (int)type;
        if (i < 0 || i >= _effectTemplates.Count || _effectTemplates[i] is not { } template) return null;
        var effect = template.Instantiate(target);
        effect.AnchoredPosition = Vector2.Zero;
        effect.LocalScale = Vector2.One;
        return effect;
    }

    /// <summary>Launches up to <paramref name="num"/> idle confetti pieces under the target; returns how many went.</summary>
    public int SetPaperParticle(int num, SceneObject? target)
    {
        if (target == null || target.IsDestroyed || _paperParticles == null) return 0;
        var rng = Runtime.Services.Random;
        // With reduced motion the confetti still flies, unseen, so the draws and the timing stay the same.
        float alpha = Runtime.Resolve<DesktopSettingsManager>()?.ReducedMotion == true ? 0 : 1;
        int launched = 0;
        foreach (var piece in _paperParticles)
        {
            if (launched >= num) break;
            if (piece == null || piece.IsDestroyed || piece.ActiveSelf) continue;
            if (piece.Parent != target) piece.SetParent(target);
            piece.AnchoredPosition = Vector2.Zero;
            piece.LocalScale = Vector2.One;
            piece.Alpha = alpha;
            piece.GetComponent<PaperParticleController>()?.StartMove(rng.Range(0.1f, 1.0f));
            launched++;
        }
        return launched;
    }

    /// <summary>Confetti pieces in the air now.</summary>
    public int ActivePaperCount()
    {
        int n = 0;
        if (_paperParticles != null)
            foreach (var p in _paperParticles) if (p != null && !p.IsDestroyed && p.ActiveSelf) n++;
        return n;
    }
}
