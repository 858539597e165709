namespace Hoshizora.Game.Content.Art.Ui;

/// <summary>The fills of the gauges.</summary>
public enum GaugeColor
{
    Hp = 0,
    Mp = 1,
    Hunger = 2,
    Affection = 3,
    Danger = 4,
    Max = 5,
}
