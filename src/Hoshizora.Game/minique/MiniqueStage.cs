using Hoshizora.Game.State;
namespace Hoshizora.Game.Minique;

/// <summary>The enemies of one stage in creation order, and the music it switches to (if any).</summary>
public sealed class MiniqueStage
{
    public readonly MiniqueStageEnemy[] Enemies;
    public readonly SoundManager.BGM_Type? Bgm;
    public readonly float BgmDelay;

    public MiniqueStage(MiniqueStageEnemy[] enemies, SoundManager.BGM_Type? bgm = null, float bgmDelay = 0)
    {
        Enemies = enemies;
        Bgm = bgm;
        BgmDelay = bgmDelay;
    }
}
