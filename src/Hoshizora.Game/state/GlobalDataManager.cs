using Hoshizora.Game.Core;


namespace Hoshizora.Game.State;

/// <summary>
/// The game-wide state that outlives every screen: the chosen kitten, play time, bonus times, the
/// player's settings and flags, and the quest records. Which field goes to which save file is the
/// save manager's business.
/// </summary>
public sealed class GlobalDataManager : SingletonComponent<GlobalDataManager>
{
    public const int t_MaxExMiniqueNum = 50;
    public const int t_MaxExMiniqueStoryNum = 50;
    /// <summary>Normal quests of the quest catalogue.</summary>
    public const int t_MaxMiniqueNum = 17;
    /// <summary>Story scenes of the normal quests.</summary>
    public const int t_MaxMiniqueStoryNum = 4;

    CharType _charaType = CharType.Shiroro;
    float _playTimeSec;
    DateTime _lastPresentTime;
    DateTime _lastLoginTime;
    bool _endTutorial;
    bool _speedMinique;
    bool _followDispFlag;
    bool _releaseKurimu;
    bool _releaseKureiru;
    bool _releaseAoi;
    bool _startTitle;
    bool _reviewEnd;
    bool _campaignEnd;
    int _seVolume = 10;
    int _bgmVolume = 10;
    int _onMainSceneCount;
    int[]? _miniqueClearTurnNum;
    bool[]? _miniqueStoryFlag;
    int[]? _EX_MiniqueClearTurnNum;
    bool[]? _EX_MiniqueStoryFlag;

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed) return;
        _miniqueClearTurnNum = new int[t_MaxMiniqueNum];
        _miniqueStoryFlag = new bool[t_MaxMiniqueStoryNum];
        _EX_MiniqueClearTurnNum = new int[t_MaxExMiniqueNum];
        _EX_MiniqueStoryFlag = new bool[t_MaxExMiniqueStoryNum];
    }

    protected override void Update(float dt) => _playTimeSec += dt;

    public CharType CharaType { get => _charaType; set => _charaType = value; }
    /// <summary>Play time of the current slot, in seconds.</summary>
    public float PlayTime { get => _playTimeSec; set => _playTimeSec = value; }
    /// <summary>When the timed bonus was last taken; <see cref="DateTime.MinValue"/> means never.</summary>
    public DateTime LastPresentTime { get => _lastPresentTime; set => _lastPresentTime = value; }
    /// <summary>When the away-income bonus was last paid; <see cref="DateTime.MinValue"/> means never.</summary>
    public DateTime LastLoginTime { get => _lastLoginTime; set => _lastLoginTime = value; }
    public bool EndTutorial { get => _endTutorial; set => _endTutorial = value; }
    public int SeVolume { get => _seVolume; set => _seVolume = value; }
    public int BgmVolume { get => _bgmVolume; set => _bgmVolume = value; }
    public bool SpeedMinique { get => _speedMinique; set => _speedMinique = value; }
    public bool FollowDispFlag { get => _followDispFlag; set => _followDispFlag = value; }
    public bool ReleaseKurimu { get => _releaseKurimu; set => _releaseKurimu = value; }
    public bool ReleaseKureiru { get => _releaseKureiru; set => _releaseKureiru = value; }
    public bool ReleaseAoi { get => _releaseAoi; set => _releaseAoi = value; }
    public bool StartTitle { get => _startTitle; set => _startTitle = value; }
    public bool ReviewEnd { get => _reviewEnd; set => _reviewEnd = value; }
    public bool CampaignEnd { get => _campaignEnd; set => _campaignEnd = value; }
    public int OnMainSceneCount { get => _onMainSceneCount; set => _onMainSceneCount = value; }

    public static int ExMiniqueMaxNum => t_MaxExMiniqueNum;
    public static int ExMiniqueStoryMaxNum => t_MaxExMiniqueStoryNum;

    public void SetMiniqueClearTurn(int miniqueID, int turn, bool isEX)
    {
        if (isEX) { SetEX_MiniqueClearTurn(miniqueID, turn); return; }
        Set(_miniqueClearTurnNum, miniqueID, turn);
    }

    public int GetMiniqueClearTurn(int miniqueID, bool isEX) =>
        isEX ? GetEX_MiniqueClearTurn(miniqueID) : Get(_miniqueClearTurnNum, miniqueID);

    public void SetEX_MiniqueClearTurn(int EXminiqueID, int turn) => Set(_EX_MiniqueClearTurnNum, EXminiqueID, turn);

    public int GetEX_MiniqueClearTurn(int EXminiqueID) => Get(_EX_MiniqueClearTurnNum, EXminiqueID);

    public void SetMiniqueStoryFlag(int storyID, bool flag, bool isEX)
    {
        if (isEX) { SetEX_MiniqueStoryFlag(storyID, flag); return; }
        Set(_miniqueStoryFlag, storyID, flag);
    }

    public bool GetMiniqueStoryFlag(int storyID, bool isEX) =>
        isEX ? GetEX_MiniqueStoryFlag(storyID) : Get(_miniqueStoryFlag, storyID);

    public void SetEX_MiniqueStoryFlag(int EXstoryID, bool flag) => Set(_EX_MiniqueStoryFlag, EXstoryID, flag);

    public bool GetEX_MiniqueStoryFlag(int EXstoryID) => Get(_EX_MiniqueStoryFlag, EXstoryID);

    static void Set<TValue>(TValue[]? table, int index, TValue value)
    {
        if (table != null && index >= 0 && index < table.Length) table[index] = value;
    }

    static TValue? Get<TValue>(TValue[]? table, int index) =>
        table != null && index >= 0 && index < table.Length ? table[index] : default;

    /// <summary>
    /// Forgets the slot's own state. The player's settings and flags (volumes, battle speed, the
    /// releases, the title and review and campaign flags, the home count, the follow question) stay.
    /// </summary>
    public void NewGameInit()
    {
        _charaType = CharType.Shiroro;
        Clear(_miniqueClearTurnNum);
        Clear(_miniqueStoryFlag);
        Clear(_EX_MiniqueClearTurnNum);
        Clear(_EX_MiniqueStoryFlag);
        _endTutorial = false;
        _playTimeSec = 0;
        _lastPresentTime = DateTime.MinValue;
        _lastLoginTime = DateTime.MinValue;
    }

    static void Clear<TValue>(TValue[]? table)
    {
        if (table != null) Array.Clear(table);
    }
}
