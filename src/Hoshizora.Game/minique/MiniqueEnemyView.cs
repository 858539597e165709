using Hoshizora.Platform.Core;
using Hoshizora.Platform.Particles;
using EnemyType = Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyType;

namespace Hoshizora.Game.Minique;

/// <summary>What an enemy's template hands the enemy: its kind, where its gauge and numbers go, and a boss's aura.</summary>
public sealed record MiniqueEnemyView(
    EnemyType Type,
    Template? HpGaugeTemplate = null,
    SceneObject? HpGaugePos = null,
    SceneObject? HpNumPos = null,
    SceneObject? MpNumPos = null,
    SceneObject? ParamUpPos = null,
    ParticleEmitter? Aura = null);
