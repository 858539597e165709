using System.Numerics;
using Hoshizora.Game.Core;
using Hoshizora.Platform.Audio;

namespace Hoshizora.Game.State;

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
    /// <summary>The effects' voices, used in turn.</summary>
    public AudioVoice[] m_cAudioSources => _effects.Voices;
    /// <summary>Seconds each voice's timed effect has left.</summary>
    public float[] m_f32PlayTime => _effects.PlayTime;
    /// <summary>The effects started in this frame: each starts at most once a frame.</summary>
    public readonly bool[] m_bPlayFlag = new bool[(int)SE_Type.Max];
    /// <summary>The voice the next effect takes.</summary>
    public int m_s32SePlayCount => _effects.Next;

    readonly EffectVoices _effects = new();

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
        _effects.Create(Math.Max(0, m_MaxPlaySe), Runtime.Audio);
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
        var global = Runtime.Need<GlobalDataManager>();
        float? gain = global != null ? GetVolumeGain(global.SeVolume * t_volumeStep) : null;
        int voice = _effects.Play(clips[eID], Array.IndexOf(t_jingles, (SE_Type)eID) >= 0, gain, f32Time, f32Delay);
        if (voice >= 0) m_bPlayFlag[eID] = true;
        return voice;
    }

    public void StopSe(int s32SourceID) => _effects.Stop(s32SourceID);

    protected override void Update(float dt)
    {
        Array.Clear(m_bPlayFlag);
        _effects.Tick(dt);
    }
}
