using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Scenes;

/// <summary>The glow that pulses on the bonus button while the bonus can be taken.</summary>
public sealed class PresentBoxLight : Component
{
    Button? _targetButton;
    Image? _lightImage;
    float _lightTimer;

    public bool IsShown => _lightImage != null && _lightImage.Enabled;
    /// <summary>The glow's picture on this object.</summary>
    public Image? Light => _lightImage;
    /// <summary>Seconds the glow has pulsed; zero while it is off.</summary>
    public float Timer => _lightTimer;

    /// <summary>Called by the layout before the glow wakes: the button whose state it follows.</summary>
    public void Bind(Button target) => _targetButton = target;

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
