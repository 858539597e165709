namespace Hoshizora.Game.Content.Art.Battle;

enum BannerStyle
{
    /// <summary>A plaque on a ribbon, for an ordinary stage.</summary>
    Stage,
    /// <summary>The last stage: gold, with a crown of stars.</summary>
    Final,
    /// <summary>The win: stars at both ends and confetti.</summary>
    Win,
    /// <summary>The loss: muted blues, drooping ribbon, a raindrop.</summary>
    Lose,
}
