using Hoshizora.Game.Content.Sound;
using Hoshizora.Platform.Audio;

namespace Hoshizora.Tests.Content;

/// <summary>
/// One rendering of the whole sound bank shared by the sound tests (<see cref="SamplesOf"/> keeps
/// the samples, so the tunes are made once per test run however many tests read them).
/// </summary>
static class SoundClips
{
    public static readonly string[] EffectNames =
    {
        "Cursor", "PopClose", "Select", "Cash", "Present", "DearLvUP", "TouchNice", "TouchBad",
        "Minique_StageDisp", "Minique_Lose", "Minique_Attack", "Minique_Jump", "Minique_Select", "DearLvUP2",
        "Minique_Yurusanai", "Minique_Heal", "Minique_Ikari", "Minique_Akuma", "Minique_Ameno", "Minique_Tengeki",
        "Minique_Tenkaigeki", "Minique_Ex1", "Minique_Ex2", "Minique_Appear", "Minique_BossAppear", "Minique_Shoukan",
        "Minique_Guard", "Minique_BossKeiyaku", "Minique_EnemyDead", "Minique_Critical", "Minique_Clear",
        "Minique_TurnStart", "Minique_StageRot", "Minique_Danger", "BonusOK",
    };

    public static readonly string[] MusicNames =
    {
        "Title", "Story", "Home", "Minique_Main", "Minique_Boss", "Minique_LastBoss", "Minique_Win", "Minique_Ending", "MiniqueEX_Elite",
    };

    public const int Ending = 7;

    static readonly Lazy<AudioClip[]> s_effects = new(SoundBank.CreateEffects);
    static readonly Lazy<AudioClip[]> s_music = new(SoundBank.CreateMusic);

    public static AudioClip[] Effects => s_effects.Value;
    public static AudioClip[] Music => s_music.Value;

    public static AudioClip Get(bool music, int index) => music ? Music[index] : Effects[index];

    static readonly System.Collections.Concurrent.ConcurrentDictionary<AudioClip, float[]> s_samples = new();

    /// <summary>A clip's samples, made once per test run (a tune is made anew each time its samples are asked for).</summary>
    public static float[] SamplesOf(AudioClip clip) => s_samples.GetOrAdd(clip, c => c.Samples);

    public static IEnumerable<object[]> AllEffects() => EffectNames.Select((_, i) => new object[] { false, i });
    public static IEnumerable<object[]> AllMusic() => MusicNames.Select((_, i) => new object[] { true, i });
    public static IEnumerable<object[]> All() => AllEffects().Concat(AllMusic());
    public static IEnumerable<object[]> LoopingMusic() => MusicNames.Select((_, i) => i).Where(i => i != Ending).Select(i => new object[] { i });

    public static double Rms(ReadOnlySpan<float> x)
    {
        double sum = 0;
        foreach (float s in x) sum += s * s;
        return x.Length == 0 ? 0 : Math.Sqrt(sum / x.Length);
    }

    public static float Peak(ReadOnlySpan<float> x)
    {
        float peak = 0;
        foreach (float s in x) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }
}
