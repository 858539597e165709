/*
 * Maps each effect to the tunes it may be heard over, so that the mix tests and the level report
 * can set it against the loudest of them.
 */
using static Hoshizora.Game.State.SoundManager;

namespace Hoshizora.Tests.Content;

/// <summary>Which tunes each effect is heard over, for judging the mix.</summary>
static class SoundLevelPlan
{
    static readonly BGM_Type[] t_battle = { BGM_Type.Minique_Main, BGM_Type.Minique_Boss, BGM_Type.Minique_LastBoss, BGM_Type.MiniqueEX_Elite };
    static readonly BGM_Type[] t_home = { BGM_Type.Home };

    /// <summary>
    /// The arms are tried in order: the named ones must stay above the prefix test, or
    /// Minique_Clear would get the battle tunes alone. An effect without the prefix, such as Cash,
    /// falls through to the home tune.
    /// </summary>
    public static BGM_Type[] TunesUnder(SE_Type effect) => effect switch
    {
        SE_Type.Minique_Clear => new[] { BGM_Type.Home, BGM_Type.Minique_Win }.Concat(t_battle).ToArray(),
        SE_Type.Minique_Lose => t_home.Concat(t_battle).ToArray(),
        SE_Type.Minique_Danger => t_home.Concat(t_battle).ToArray(),
        SE_Type.Cursor or SE_Type.Select or SE_Type.PopClose => new[] { BGM_Type.Home, BGM_Type.Title, BGM_Type.Story },
        _ when effect.ToString().StartsWith("Minique_", StringComparison.Ordinal) => t_battle,
        _ => t_home,
    };

    public static IEnumerable<object[]> AllEffects() => Enumerable.Range(0, (int)SE_Type.Max).Select(i => new object[] { (SE_Type)i });
}
