using System.Numerics;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Core;

/// <summary>Each scene's root: clones the scene's popups and particle layer when the scene starts.</summary>
public sealed class SceneRoot : SingletonComponent<SceneRoot>
{
    SceneRootView? _view;
    Template? _campaignPopupTemplate;
    Template? _reviewPopupTemplate;
    Template? _settingsPopupTemplate;
    Template? _saveListPopupTemplate;

    /// <summary>What the layout made, for tests and tools.</summary>
    public SceneRootView? View => _view;

    public SceneObject? UiRoot => _view?.UiRoot;
    public SceneObject? ParticleRoot => _view?.ParticleRoot;

    /// <summary>Hands the root its layers and the popups every scene has; called by the layout before the root wakes.</summary>
    public void Bind(SceneRootView view) => _view = view;

    /// <summary>The campaign and review popups, for a scene that offers them.</summary>
    public void AddServicePopups(Template campaign, Template review)
    {
        _campaignPopupTemplate = campaign;
        _reviewPopupTemplate = review;
    }

    /// <summary>The desktop settings page and its file list, above the options popup and below the messages they show.</summary>
    public void AddSettingsPopups(Template settings, Template saveList)
    {
        _settingsPopupTemplate = settings;
        _saveListPopupTemplate = saveList;
    }

    protected override void Awake()
    {
        base.Awake();
        if (_view is not { } v) return;
        var popups = v.PopupRoot;
        Place(v.OptionsPopup.Instantiate(popups));
        if (_settingsPopupTemplate != null) Place(_settingsPopupTemplate.Instantiate(popups));
        if (_saveListPopupTemplate != null) Place(_saveListPopupTemplate.Instantiate(popups));
        Place(v.ListPopup.Instantiate(popups));
        Place(v.MessagePopup.Instantiate(popups));
        if (_campaignPopupTemplate != null && _reviewPopupTemplate != null)
        {
            Place(_campaignPopupTemplate.Instantiate(popups));
            Place(_reviewPopupTemplate.Instantiate(popups));
        }
        v.Particles.Instantiate(v.ParticleRoot).AnchoredPosition = Vector2.Zero;
    }

    static void Place(SceneObject o)
    {
        o.AnchoredPosition = Vector2.Zero;
        o.Rotation = 0;
        o.LocalScale = Vector2.One;
    }
}
