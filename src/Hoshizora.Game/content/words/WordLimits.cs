namespace Hoshizora.Game.Content.Words;

/// <summary>
/// How much text fits where it is shown, counted in full-width characters per line.
/// The balloon and story layouts are sized for these, and every text of this folder keeps to them.
/// </summary>
public static class WordLimits
{
    /// <summary>Lines in the kitten's speech balloon.</summary>
    public const int t_balloonLines = 3;

    /// <summary>Full-width characters per balloon line.</summary>
    public const int t_balloonLineWidth = 12;

    /// <summary>Lines on one page of a story scene, a speaker's name line included.</summary>
    public const int t_pageLines = 4;

    /// <summary>Full-width characters per story line.</summary>
    public const int t_pageLineWidth = 18;
}
