namespace Hoshizora.Game.Content.Art.Ui;

/// <summary>The colours of the pill buttons; <see cref="Grey"/> is the disabled look.</summary>
public enum ButtonColor
{
    Blue = 0,
    Purple = 1,
    Pink = 2,
    Green = 3,
    Orange = 4,
    Yellow = 5,
    Red = 6,
    Grey = 7,
    Max = 8,
}
