namespace Hoshizora.Game.Minique;

/// <summary>The music the battle and its story scenes ask for; the numbers are the sound manager's track numbers.</summary>
public enum MiniqueBgm
{
    Story = 1,
    Minique_Main = 3,
    Minique_Boss = 4,
    Minique_LastBoss = 5,
    Minique_Win = 6,
    Minique_Ending = 7,
    MiniqueEX_Elite = 8,
}
