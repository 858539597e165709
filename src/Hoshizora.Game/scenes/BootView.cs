using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Scenes;

/// <summary>What the boot's layout hands its controller: the sky shown behind the failure message only.</summary>
public sealed record BootView(SceneObject? FailureBackdrop);
