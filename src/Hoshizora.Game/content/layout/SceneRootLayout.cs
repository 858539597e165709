using Hoshizora.Game.Core;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>
/// Gives a scene its popups and effect layer in one line: a particle root above the scene, a
/// popup root above that, and the scene root that clones the templates into them.
/// </summary>
public static class SceneRootLayout
{
    /// <summary>Drawing orders: effects above the scene's own layers, popups above the effects, the fade above all.</summary>
    public const int ParticleOrder = 5000, PopupOrder = 10000;

    public static SceneRoot Add(SceneObject sceneRoot, SceneObject? uiRoot = null)
    {
        var particleRoot = sceneRoot.AddFull("ParticleRoot");
        particleRoot.AddComponent<DrawLayer>(l => l.Order = ParticleOrder);
        var popupRoot = sceneRoot.AddFull("PopupRoot");
        popupRoot.AddComponent<DrawLayer>(l => l.Order = PopupOrder);
        return sceneRoot.AddComponent<SceneRoot>(r => r.Bind(new SceneRootView(uiRoot ?? sceneRoot, popupRoot, particleRoot,
            MessagePopupLayout.Template, ScrollPopupLayout.Template, OptionsPopupLayout.Template, EffectLayout.Layer)));
    }
}
