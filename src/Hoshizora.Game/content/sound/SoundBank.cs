using Hoshizora.Platform.Audio;

namespace Hoshizora.Game.Content.Sound;

/// <summary>
/// Every effect and tune of the game, in the order the sound manager indexes them. The clips are
/// made lazily: nothing is synthesised until a clip's samples are first asked for.
/// </summary>
public static class SoundBank
{
    static readonly (string Name, Func<float[]> Make)[] t_effects =
    {
        ("Cursor", UiSounds.Cursor),
        ("PopClose", UiSounds.PopClose),
        ("Select", UiSounds.Select),
        ("Cash", UiSounds.Cash),
        ("Present", UiSounds.Present),
        ("DearLvUP", KittenSounds.DearLvUp),
        ("TouchNice", KittenSounds.TouchNice),
        ("TouchBad", KittenSounds.TouchBad),
        ("Minique_StageDisp", BattleSounds.StageDisp),
        ("Minique_Lose", BattleSounds.Lose),
        ("Minique_Attack", BattleSounds.Attack),
        ("Minique_Jump", BattleSounds.Jump),
        ("Minique_Select", BattleSounds.Select),
        ("DearLvUP2", KittenSounds.DearLvUp2),
        ("Minique_Yurusanai", SpellSounds.Yurusanai),
        ("Minique_Heal", SpellSounds.Heal),
        ("Minique_Ikari", SpellSounds.Ikari),
        ("Minique_Akuma", SpellSounds.Akuma),
        ("Minique_Ameno", SpellSounds.Ameno),
        ("Minique_Tengeki", SpellSounds.Tengeki),
        ("Minique_Tenkaigeki", SpellSounds.Tenkaigeki),
        ("Minique_Ex1", SpellSounds.Ex1),
        ("Minique_Ex2", SpellSounds.Ex2),
        ("Minique_Appear", BattleSounds.Appear),
        ("Minique_BossAppear", BattleSounds.BossAppear),
        ("Minique_Shoukan", SpellSounds.Shoukan),
        ("Minique_Guard", BattleSounds.Guard),
        ("Minique_BossKeiyaku", SpellSounds.BossKeiyaku),
        ("Minique_EnemyDead", BattleSounds.EnemyDead),
        ("Minique_Critical", BattleSounds.Critical),
        ("Minique_Clear", BattleSounds.Clear),
        ("Minique_TurnStart", BattleSounds.TurnStart),
        ("Minique_StageRot", BattleSounds.StageRot),
        ("Minique_Danger", UiSounds.Danger),
        ("BonusOK", UiSounds.BonusOK),
    };

    static readonly Func<Score>[] t_music =
    {
        TitleTheme.Compose,
        StoryTheme.Compose,
        HomeTheme.Compose,
        BattleTheme.Compose,
        BossTheme.Compose,
        LastBossTheme.Compose,
        WinTheme.Compose,
        EndingTheme.Compose,
        EliteTheme.Compose,
    };

    static readonly string[] t_musicNames =
    {
        "Title", "Story", "Home", "Minique_Main", "Minique_Boss", "Minique_LastBoss", "Minique_Win", "Minique_Ending", "MiniqueEX_Elite",
    };

    /// <summary>The 35 effect clips, indexed like the sound manager's effect list.</summary>
    /// <remarks>
    /// They are held as 16-bit samples, as the tunes are heard: every effect is kept for the whole run
    /// (all of them 44 s, 3.7 MB), so each starts at once, and at half the memory each sample is off by
    /// at most half a step of 16 bits, some 96 dB down.
    /// </remarks>
    public static AudioClip[] CreateEffects() => Array.ConvertAll(t_effects, e => new AudioClip(e.Name, e.Make, compact: true));

    /// <summary>The score of music clip <paramref name="tune"/>, written afresh.</summary>
    public static Score ComposeTune(int tune) => t_music[tune]();

    /// <summary>The 9 music clips, indexed like the sound manager's music list. Only the ending is meant to play once.</summary>
    public static AudioClip[] CreateMusic()
    {
        var clips = new AudioClip[t_music.Length];
        for (int i = 0; i < clips.Length; i++)
        {
            int tune = i;
            // Tunes are tens of seconds long, megabytes each if kept: they are made while they play.
            // Finding a tune's level takes passes over all of it; a tune let go and wanted again
            // keeps the level it had (the clip makes itself under a lock, one maker at a time).
            TuneLevel? level = null;
            clips[i] = new AudioClip(t_musicNames[i], () =>
            {
                var source = Sequencer.Prepare(ComposeTune(tune), level);
                level = source.Mastering.Level;
                return source;
            });
        }
        return clips;
    }
}
