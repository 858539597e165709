/*
 * Indexes the arrays in Buttons, so values run from 0 without gaps and Max counts them.
 */
namespace Hoshizora.Game.Content.Art.Ui;

/// <summary>The round icon buttons.</summary>
public enum ButtonIcon
{
    Options = 0,
    Share = 1,
    Title = 2,
    Campaign = 3,
    OtherApp = 4,
    ArrowLeft = 5,
    ArrowRight = 6,
    Close = 7,
    Plus = 8,
    Minus = 9,
    Speed = 10,
    Max = 11,
}
