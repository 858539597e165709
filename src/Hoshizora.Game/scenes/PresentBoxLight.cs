using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Scenes;

/// <summary>The glow that pulses on the bonus button while the bonus can be taken.</summary>
public sealed class PresentBoxLight : Component
{
    public Button? _targetButton;
    public Image? _lightImage;
    public float _lightTimer;

    public bool IsShown => _lightImage != null && _lightImage.Enabled;

    protected override void Awake()
    {
        _lightImage = GetComponent<Image>();
        // Only the picture is hidden, so this keeps ticking while the glow is off.
        if (_lightImage != null) _lightImage.Enabled = false;
    }

    protected override void Update(float dt)
    {
        if (_lightImage == null) return;
        if (_targetButton != null && _targetButton.Interactable)
        {
            if (!_lightImage.Enabled) _lightImage.Enabled = true;
            _lightTimer += dt;
            _lightImage.Alpha = MathF.Abs(MathF.Sin(2 * _lightTimer));
        }
        else
        {
            _lightTimer = 0;
            _lightImage.Enabled = false;
        }
    }
}
