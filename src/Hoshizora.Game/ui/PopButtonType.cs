namespace Hoshizora.Game.Ui;

/// <summary>Which buttons a message shows.</summary>
public enum PopButtonType
{
    OK = 0,
    YesNo = 1,
}
