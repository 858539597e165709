namespace Hoshizora.Game.Services;

/// <summary>
/// The posts the home screen offers to share. The sharing manager implements it; while the game has
/// none, the share buttons and the level-up offer share nothing (the offer's money is still paid).
/// </summary>
public interface IHomeShareHook
{
    /// <summary>An ordinary post about the kitten (the share button).</summary>
    void ShareNormal();

    /// <summary>A post about the affection level just reached.</summary>
    void ShareDearLv();
}
