using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Minique;

/// <summary>What the enemy field hands its manager: one template per kind and the slot nodes, indexed by kind and slot.</summary>
public sealed record MiniqueEnemyFieldView(IReadOnlyList<Template?> Templates, IReadOnlyList<SceneObject?> Slots);

