using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>What every row of the list popup has: a decision button with its label.</summary>
public abstract class PopupListRow : Component
{
    public Button? _decisionButton;
    public Label? _textButton;

    public void SetButtonEnable(bool enable)
    {
        if (_decisionButton != null) _decisionButton.Interactable = enable;
    }

    public bool IsButtonEnabled => _decisionButton?.Interactable ?? false;

    protected static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
