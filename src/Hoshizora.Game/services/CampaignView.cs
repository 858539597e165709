using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Services;

/// <summary>What the campaign checker is handed: the screen's campaign button and the blocker raised while a registration is sent.</summary>
public sealed record CampaignView(SceneObject? Button, SceneObject RayBlocker);
