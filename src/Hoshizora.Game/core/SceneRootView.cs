using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Core;

/// <summary>
/// What a scene's layout hands its root: where the scene's interface, popups and effects go, and
/// the popups and effect layer every scene has.
/// </summary>
public sealed record SceneRootView(
    SceneObject UiRoot, SceneObject PopupRoot, SceneObject ParticleRoot,
    Template MessagePopup, Template ListPopup, Template OptionsPopup, Template Particles);
