using System.Numerics;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Core;

/// <summary>Each scene's root: clones the scene's popups and particle layer when the scene starts.</summary>
public sealed class SceneRoot : SingletonComponent<SceneRoot>
{
    public Template? _messagePopupTemplate;
    public Template? _listPopupTemplate;
    public Template? _optionsPopupTemplate;
    public Template? _particleTemplate;
    public SceneObject? _uiRoot;
    public SceneObject? _popupRoot;
    public SceneObject? _particleRoot;
    public Template? _campaignPopupTemplate;
    public Template? _reviewPopupTemplate;
    /// <summary>The desktop settings page and its file list, above the options popup and below the messages they show.</summary>
    public Template? _settingsPopupTemplate;
    public Template? _saveListPopupTemplate;

    public SceneObject? UiRoot => _uiRoot;
    public SceneObject? ParticleRoot => _particleRoot;

    protected override void Awake()
    {
        base.Awake();
        if (_popupRoot != null && _messagePopupTemplate != null && _listPopupTemplate != null && _optionsPopupTemplate != null)
        {
            Place(_optionsPopupTemplate.Instantiate(_popupRoot));
            if (_settingsPopupTemplate != null) Place(_settingsPopupTemplate.Instantiate(_popupRoot));
            if (_saveListPopupTemplate != null) Place(_saveListPopupTemplate.Instantiate(_popupRoot));
            Place(_listPopupTemplate.Instantiate(_popupRoot));
            Place(_messagePopupTemplate.Instantiate(_popupRoot));
        }
        if (_popupRoot != null && _campaignPopupTemplate != null && _reviewPopupTemplate != null)
        {
            Place(_campaignPopupTemplate.Instantiate(_popupRoot));
            Place(_reviewPopupTemplate.Instantiate(_popupRoot));
        }
        if (_particleTemplate != null && _particleRoot != null)
            _particleTemplate.Instantiate(_particleRoot).AnchoredPosition = Vector2.Zero;
    }

    static void Place(SceneObject o)
    {
        o.AnchoredPosition = Vector2.Zero;
        o.Rotation = 0;
        o.LocalScale = Vector2.One;
    }
}
