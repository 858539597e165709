using Hoshizora.Game.State;
namespace Hoshizora.Game.Minique;

/// <summary>Music and effects of the battle and its story scenes.</summary>
public interface IMiniqueSound
{
    void PlaySE(SoundManager.SE_Type se, float delay = 0);
    void PlayBGM(SoundManager.BGM_Type bgm, float delay, bool forcePlay, bool loop);
    void StopBGM();
}
