namespace Hoshizora.Game.Minique;

/// <summary>Music and effects of the battle and its story scenes.</summary>
public interface IMiniqueSound
{
    void PlaySE(MiniqueSe se, float delay = 0);
    void PlayBGM(MiniqueBgm bgm, float delay, bool forcePlay, bool loop);
    void StopBGM();
}
