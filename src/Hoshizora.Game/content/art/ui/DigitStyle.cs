namespace Hoshizora.Game.Content.Art.Ui;

/// <summary>The colour of a popping number: red for damage and gains, blue for healing, MP and losses, gold for the combo.</summary>
public enum DigitStyle
{
    Red = 0,
    Blue = 1,
    Combo = 2,
    Max = 3,
}
