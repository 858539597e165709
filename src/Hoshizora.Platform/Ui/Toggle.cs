/*
 * Keeps one boolean and mirrors it onto two optional marks shown in opposite states. Pointer
 * releases and key presses both flip it through the IsOn setter, which updates the marks before
 * raising ValueChanged, so handlers see the new state.
 */
using System.Numerics;
using Hoshizora.Platform.Core;

namespace Hoshizora.Platform.Ui;

/// <summary>An on/off switch; its checkmark object is shown while on.</summary>
public sealed class Toggle : Component, IPointerHandler, IFocusTarget
{
    bool _isOn;

    public SceneObject? Checkmark { get; set; }
    public SceneObject? OffMark { get; set; }
    public bool Interactable { get; set; } = true;
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            // An unchanged value raises nothing, so a handler that writes the same value back does
            // not loop.
            if (_isOn == value) return;
            _isOn = value;
            Refresh();
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Sets the state without raising the change event.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        Refresh();
    }

    /// <summary>
    /// Brings the marks in line with the starting state, which no setter call may have applied yet.
    /// </summary>
    protected internal override void Awake() => Refresh();

    void Refresh()
    {
        Checkmark?.SetActive(_isOn);
        OffMark?.SetActive(!_isOn);
    }

    public void OnPointerDown(Vector2 canvasPoint) { }

    public void OnPointerUp(Vector2 canvasPoint, bool inside)
    {
        if (inside && Interactable && IsActiveAndEnabled) IsOn = !IsOn;
    }

    public void OnPointerCancel() { }

    public bool CanFocus => Interactable;

    public void PressByKey()
    {
        if (Interactable && IsActiveAndEnabled) IsOn = !IsOn;
    }
}
