using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>One file in the save tools' list: a heading (a date or a file name) and what it holds.</summary>
public sealed class SaveFileListRow : Component
{
    public Button? _button;
    public Label? _textHeading;
    public Label? _textDetails;

    public void Set(string heading, string details, Action pressed)
    {
        if (_textHeading != null) _textHeading.Text = heading;
        if (_textDetails != null) _textDetails.Text = details;
        if (_button != null) _button.Clicked += pressed;
    }
}
