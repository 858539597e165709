using System.Numerics;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;

namespace Hoshizora.Platform.Ui;

/// <summary>
/// A pressable control. <see cref="PressedDown"/> when a press starts on it, <see cref="Released"/>
/// when that press ends, <see cref="Clicked"/> when it ends over the button; <see cref="IsHeld"/>
/// in between. A non-interactable button shows its disabled look and ignores presses, but still
/// stops them from reaching what is below.
/// </summary>
public sealed class Button : Component, IPointerHandler, IFocusTarget
{
    bool _interactable = true;

    public Image? TargetImage { get; set; }
    public Picture? NormalPicture { get; set; }
    public Picture? PressedPicture { get; set; }
    public Picture? DisabledPicture { get; set; }
    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.82f, 0.82f, 0.86f);
    public Color DisabledColor { get; set; } = new(0.55f, 0.55f, 0.6f, 0.85f);
    /// <summary>Scale while held, for a squishy press.</summary>
    public float PressedScale { get; set; } = 0.95f;

    public event Action? Clicked;
    public event Action? PressedDown;
    public event Action? Released;

    public bool IsHeld { get; private set; }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value && IsHeld) { IsHeld = false; Released?.Invoke(); }
            RefreshLook();
        }
    }

    /// <summary>The first label on the button or below it.</summary>
    public Label? Label => Owner.GetComponentInChildren<Label>(includeInactive: true);

    protected internal override void Awake()
    {
        TargetImage ??= GetComponent<Image>();
        if (TargetImage != null && NormalPicture == null) NormalPicture = TargetImage.Picture;
        RefreshLook();
    }

    protected internal override void OnDisable()
    {
        if (IsHeld) { IsHeld = false; RefreshLook(); Released?.Invoke(); }
    }

    public void OnPointerDown(Vector2 canvasPoint)
    {
        if (!_interactable) return;
        IsHeld = true;
        RefreshLook();
        PressedDown?.Invoke();
    }

    public void OnPointerUp(Vector2 canvasPoint, bool inside)
    {
        if (!IsHeld) return;
        IsHeld = false;
        RefreshLook();
        Released?.Invoke();
        if (inside && _interactable && IsActiveAndEnabled) Clicked?.Invoke();
    }

    public void OnPointerCancel()
    {
        if (!IsHeld) return;
        IsHeld = false;
        RefreshLook();
        Released?.Invoke();
    }

    /// <summary>Presses the button as a click would (automation and keyboard shortcuts).</summary>
    public bool Click()
    {
        if (!_interactable || !IsActiveAndEnabled) return false;
        PressedDown?.Invoke();
        Released?.Invoke();
        Clicked?.Invoke();
        return true;
    }

    public bool CanFocus => _interactable;

    public void PressByKey() => Click();

    void RefreshLook()
    {
        Owner.AnimScale = IsHeld ? new Vector2(PressedScale) : Vector2.One;
        if (TargetImage == null) return;
        if (!_interactable)
        {
            TargetImage.Color = DisabledColor;
            if (DisabledPicture != null) TargetImage.Picture = DisabledPicture;
            else if (NormalPicture != null) TargetImage.Picture = NormalPicture;
        }
        else if (IsHeld)
        {
            TargetImage.Color = PressedColor;
            if (PressedPicture != null) TargetImage.Picture = PressedPicture;
        }
        else
        {
            TargetImage.Color = NormalColor;
            if (NormalPicture != null) TargetImage.Picture = NormalPicture;
        }
    }
}
