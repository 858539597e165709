using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>What every row of the list popup has: a decision button with its label.</summary>
public abstract class PopupListRow : Component
{
    Button? _decision;
    Label? _buttonText;

    /// <summary>The row's decision pill.</summary>
    public Button? Decision => _decision;

    /// <summary>The lettering on the decision pill.</summary>
    public Label? ButtonText => _buttonText;

    /// <summary>Hands the row its decision pill and lettering; done by its layout before it wakes.</summary>
    public void BindDecision(Button decision, Label buttonText)
    {
        _decision = decision;
        _buttonText = buttonText;
    }

    public void SetButtonEnable(bool enable)
    {
        if (_decision != null) _decision.Interactable = enable;
    }

    public bool IsButtonEnabled => _decision?.Interactable ?? false;

    protected static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>Shows the picture of the given kind, when there is one.</summary>
    protected static void SetIcon(Image icon, IReadOnlyList<Picture?> pictures, int kind)
    {
        if (kind >= 0 && kind < pictures.Count && pictures[kind] is { } picture) icon.Picture = picture;
    }
}

/// <summary>A list row built from a view of its own objects.</summary>
public abstract class PopupListRow<TView> : PopupListRow where TView : PopupRowView
{
    TView? _view;

    public TView View => _view ?? throw new InvalidOperationException(GetType().Name + " was built without its view");

    public void Bind(TView view)
    {
        _view = view;
        BindDecision(view.Decision, view.ButtonText);
    }
}
