using System.Numerics;
using Hoshizora.Platform.Audio;

namespace Hoshizora.Game.Core;

/// <summary>
/// One music track at a time and short effects on a ring of voices used in turn. The same effect
/// starts at most once per frame, so a press handled twice in a frame is heard once. Tunes
/// cross-fade into each other, the music steps back under jingles, and a cut-off effect fades.
/// </summary>
public sealed class SoundManager : SingletonComponent<SoundManager>
{
    public enum BGM_Type
    {
        Title = 0,
        Story = 1,
        Home = 2,
        Minique_Main = 3,
        Minique_Boss = 4,
        Minique_LastBoss = 5,
        Minique_Win = 6,
        Minique_Ending = 7,
        MiniqueEX_Elite = 8,
        Max = 9,
    }

    public enum SE_Type
    {
        Cursor = 0,
        PopClose = 1,
        Select = 2,
        Cash = 3,
        Present = 4,
        DearLvUP = 5,
        TouchNice = 6,
        TouchBad = 7,
        Minique_StageDisp = 8,
        Minique_Lose = 9,
        Minique_Attack = 10,
        Minique_Jump = 11,
        Minique_Select = 12,
        DearLvUP2 = 13,
        Minique_Yurusanai = 14,
        Minique_Heal = 15,
        Minique_Ikari = 16,
        Minique_Akuma = 17,
        Minique_Ameno = 18,
        Minique_Tengeki = 19,
        Minique_Tenkaigeki = 20,
        Minique_Ex1 = 21,
        Minique_Ex2 = 22,
        Minique_Appear = 23,
        Minique_BossAppear = 24,
        Minique_Shoukan = 25,
        Minique_Guard = 26,
        Minique_BossKeiyaku = 27,
        Minique_EnemyDead = 28,
        Minique_Critical = 29,
        Minique_Clear = 30,
        Minique_TurnStart = 31,
        Minique_StageRot = 32,
        Minique_Danger = 33,
        BonusOK = 34,
        Max = 35,
    }

    /// <summary>Volume of one step of the 0 to 10 volume settings, as a share of the whole range.</summary>
    public const float t_volumeStep = VolumeCurve.t_volumeStep;
    /// <summary>Loudness change of one volume step.</summary>
    public const float t_decibelsPerStep = VolumeCurve.t_decibelsPerStep;

    /// <summary>Seconds over which one tune gives way to the next.</summary>
    const float t_tuneCrossFade = 0.8f;

    // The effects that announce something: the music steps back while they play.
    static readonly SE_Type[] t_jingles =
    {
        SE_Type.DearLvUP, SE_Type.Minique_StageDisp, SE_Type.Minique_Clear, SE_Type.Minique_BossAppear,
    };

    /// <summary>The gain for a volume setting given as a share 0..1 of the 0 to 10 range.</summary>
    public static float GetVolumeGain(float share) => VolumeCurve.Gain(share);

    /// <summary>Music clips, indexed by <see cref="BGM_Type"/>; supplied with the scene data.</summary>
    public IReadOnlyList<AudioClip>? m_AudioClipBGM;
    /// <summary>Effect clips, indexed by <see cref="SE_Type"/>; supplied with the scene data.</summary>
    public IReadOnlyList<AudioClip>? m_AudioClipSE;
    /// <summary>Number of effect voices.</summary>
    public int m_MaxPlaySe = 16;

    public AudioVoice? m_cAudioSourceBGM;
    public AudioVoice[] m_cAudioSources = Array.Empty<AudioVoice>();
    public float[] m_f32PlayTime = Array.Empty<float>();
    public readonly bool[] m_bPlayFlag = new bool[(int)SE_Type.Max];
    public int m_s32SePlayCount;

    readonly ClipPreparation _preparation = new();

    /// <summary>
    /// The background synthesis of the effects started at creation and of the tunes asked for or
    /// made ready to follow (done at once when there is none).
    /// </summary>
    public Task PrepareTask => _preparation.All(m_AudioClipBGM);

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed) return;
        int count = Math.Max(0, m_MaxPlaySe);
        m_f32PlayTime = new float[count];
        m_cAudioSources = new AudioVoice[count];
        for (int i = 0; i < count; i++) m_cAudioSources[i] = Runtime.Audio.CreateVoice();
        m_cAudioSourceBGM = Runtime.Audio.CreateVoice();
        m_cAudioSourceBGM.Loop = true;
        m_cAudioSourceBGM.Duckable = true;
        m_cAudioSourceBGM.FadesIn = true;
        m_cAudioSourceBGM.HoldUntilNextIsReady = true;
        m_cAudioSourceBGM.CrossFadeSeconds = t_tuneCrossFade;
        _preparation.StartEffects(m_AudioClipSE, Runtime.Services.Log);
    }

    public void PlayBGM(BGM_Type type, float delay = 0f, bool forcePlay = false, bool loop = true) =>
        PlayBGM((int)type, delay, forcePlay, loop);

    public void PlayBGM(int eID, float delay, bool forcePlay, bool loop)
    {
        var clips = m_AudioClipBGM;
        var voice = m_cAudioSourceBGM;
        if (clips == null || voice == null || eID < 0 || eID >= clips.Count) return;
        // The track asked for is already on: let it go on rather than start it again.
        if (!forcePlay && voice.Clip == clips[eID]) return;
        var global = Runtime.Need<GlobalDataManager>();
        if (global != null) SetBGMVolume(global.BgmVolume * t_volumeStep);
        voice.Clip = clips[eID];
        _preparation.KeepOnlyTunesNear(clips, eID);
        if (delay != 0) voice.PlayDelayed(delay);
        else voice.Play();
        voice.Loop = loop;
    }

    public void StopBGM()
    {
        if (m_AudioClipBGM != null) m_cAudioSourceBGM?.Stop();
    }

    public void SetBGMVolume(float vol)
    {
        if (m_cAudioSourceBGM != null) m_cAudioSourceBGM.Volume = GetVolumeGain(vol);
    }

    public int PlaySE(SE_Type type, float f32Time = 0f, float f32Delay = 0f) =>
        PlaySE((int)type, Vector3.Zero, f32Time, f32Delay);

    public int PlaySE(int eID, float f32Time, float f32Delay) => PlaySE(eID, Vector3.Zero, f32Time, f32Delay);

    /// <summary>
    /// Starts an effect on the next voice in turn, cutting off what that voice played. The position
    /// is accepted for callers that place effects; our voices are not positional, so it changes nothing.
    /// Gives the voice used, or -1 when nothing was started.
    /// </summary>
    public int PlaySE(int eID, Vector3 cPos, float f32Time, float f32Delay)
    {
        var clips = m_AudioClipSE;
        if (clips == null || eID < 0 || eID >= clips.Count || eID >= m_bPlayFlag.Length || m_bPlayFlag[eID]) return -1;
        if (m_cAudioSources.Length == 0) return -1;
        int i = m_s32SePlayCount;
        if (i < 0 || i >= m_cAudioSources.Length) i = 0;
        var voice = m_cAudioSources[i];
        FadeOutOtherPlaysOf(clips[eID], voice);
        voice.Clip = clips[eID];
        voice.Ducks = Array.IndexOf(t_jingles, (SE_Type)eID) >= 0;
        var global = Runtime.Need<GlobalDataManager>();
        if (global != null) voice.Volume = GetVolumeGain(global.SeVolume * t_volumeStep);
        if (f32Delay != 0) voice.PlayDelayed(f32Delay);
        else voice.Play();
        m_f32PlayTime[i] = f32Time;
        // A timed effect repeats until its time runs out.
        voice.Loop = f32Time != 0;
        m_s32SePlayCount = i + 1 >= m_cAudioSources.Length ? 0 : i + 1;
        m_bPlayFlag[eID] = true;
        return i;
    }

    // An effect started again while it still sounds starts over rather than piling up on itself:
    // a penalty repeated every two seconds, or a button pressed quickly, is heard once at a time.
    void FadeOutOtherPlaysOf(AudioClip clip, AudioVoice taken)
    {
        for (int k = 0; k < m_cAudioSources.Length; k++)
        {
            var other = m_cAudioSources[k];
            if (other == taken || other.Clip != clip || !other.IsPlaying || m_f32PlayTime[k] != 0) continue;
            other.Stop();
        }
    }

    public void StopSe(int s32SourceID)
    {
        if (s32SourceID < 0 || s32SourceID >= m_cAudioSources.Length) return;
        m_cAudioSources[s32SourceID].Stop();
        m_f32PlayTime[s32SourceID] = 0;
    }

    protected override void Update(float dt)
    {
        Array.Clear(m_bPlayFlag);
        for (int i = 0; i < m_f32PlayTime.Length; i++)
        {
            if (m_f32PlayTime[i] == 0) continue;
            m_f32PlayTime[i] -= dt;
            // A timer that lands exactly on 0 would otherwise count as untimed and loop for ever.
            if (m_f32PlayTime[i] <= 0) StopSe(i);
        }
    }
}
