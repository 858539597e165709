using System.Numerics;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Minique;

/// <summary>Popping numbers, particle bursts and the win confetti.</summary>
public interface IMiniqueEffects
{
    /// <summary>A number over an anchor for drawTime seconds, scaled; returns its object (or null) so it can be removed early.</summary>
    SceneObject? SetNumber(long num, MiniqueNumberLook look, SceneObject anchor, Vector3 offset, float drawTime, float scale);
    void SetParticle(MiniqueParticle type, SceneObject at);
    void SetPaperParticle(int count, SceneObject parent);
}
