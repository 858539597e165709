using Hoshizora.Platform.Core;
using Hoshizora.Platform.Particles;

namespace Hoshizora.Game.Ui;

/// <summary>Removes an effect once the emitter inside it has finished and its last particle is gone.</summary>
public sealed class AutoDestroyParticle : Component
{
    ParticleEmitter? _targetParticle;
    bool _started;

    protected override void Start() => _targetParticle ??= Owner.GetComponentInChildren<ParticleEmitter>(includeInactive: true);

    protected override void Update(float dt)
    {
        // The emitter starts playing in its own first tick, which may come after ours in that frame.
        if (!_started) { _started = true; return; }
        if (_targetParticle != null && !_targetParticle.IsAlive && _targetParticle.ParticleCount == 0) Owner.Destroy();
    }
}
