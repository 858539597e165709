namespace Hoshizora.Game.State;

/// <summary>
/// What the economy managers ask of the home screen. The home screen's controller implements it
/// with its operations of the same names; while no home screen is shown nothing implements it and
/// the managers skip these steps, as they do for any absent component.
/// </summary>
public interface IHomeSceneHooks
{
    /// <summary>A rising number under the hunger gauge (every meal).</summary>
    void PlayHungerPointNumEffect(int num);

    /// <summary>A rising number under the affection gauge (every change of the points but 0).</summary>
    void PlayDearPointNumEffect(int num);

    /// <summary>The level-up particle effect.</summary>
    void PlayDearLvUpEffect();

    /// <summary>Announce the affection level just reached.</summary>
    void SetDearLvUpPop();

    /// <summary>Mark a character as just released, for the release notice after the level-up message.</summary>
    void SetCharaReleaseFlag(CharType releaseCharaType);

    /// <summary>The kitten has starved: the home screen ends the game.</summary>
    void SetGameOver();
}
