using Hoshizora.Game.Core;

namespace Hoshizora.Game.State;

/// <summary>
/// The kitten's hunger, its maximum and the meal menu. Hunger falls while the home screen runs; an
/// empty stomach costs affection every two seconds, and ten such losses in a row end the game.
/// </summary>
public sealed class MealManager : SingletonComponent<MealManager>
{
    public enum MealType
    {
        Niboshi = 0,
        Karikari = 1,
        Nekokan = 2,
        NekokanGold = 3,
        Nekomanma = 4,
        FullCourse = 5,
        Max = 6,
    }

    /// <summary>Hunger lost per second.</summary>
    public const float t_hungerSpeed = 0.2f;
    /// <summary>Starting and smallest maximum.</summary>
    public const float t_defaultMaxHunger = 25f;
    /// <summary>Seconds at zero hunger between two affection losses.</summary>
    public const float t_starveInterval = 2.0f;
    /// <summary>Affection losses in a row that end the game.</summary>
    public const int t_gameOverCount = 10;
    // Lifts any hunger above zero to at least 1 when read.
    const double t_hungerRoundUp = 0.99999;

    static readonly string[] t_mealNames = { "にぼし", "カリカリ", "ねこ缶", "ねこ缶ゴールド", "特製ねこまんま", "フルコース" };

    // Price, hunger, maximum added, affection added.
    static readonly int[,] t_mealTable =
    {
        { 10, 10, 0, 0 },
        { 50, 100, 0, 0 },
        { 500, 30, 1, 0 },
        { 5000, 60, 10, 1 },
        { 50000, 300, 100, 10 },
        { 150000, 500, 300, 30 },
    };

    readonly MealParams[] _mealParams = new MealParams[(int)MealType.Max];
    float _hunger;
    float _maxHunger;
    float _hungerTimer;
    int _dearMinusCount;
    bool _hungerUpdateFlag;

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed) return;
        for (int i = 0; i < _mealParams.Length; i++)
        {
            _mealParams[i] = new MealParams
            {
                Price = t_mealTable[i, 0],
                Hunger = t_mealTable[i, 1],
                HungerMax = t_mealTable[i, 2],
                Dear = t_mealTable[i, 3],
            };
        }
    }

    protected override void Start()
    {
        if (_maxHunger < t_defaultMaxHunger) _maxHunger = t_defaultMaxHunger;
    }

    /// <summary>Hunger as shown and saved: rounded up, so a nearly empty stomach still reads 1.</summary>
    /// <remarks>
    /// The sum is taken in double: in single precision 0.99999 rounds to 1 for any hunger from 256
    /// up, so a full stomach of 325 would read (and save) as 326, one above its maximum.
    /// </remarks>
    public int Hunger
    {
        get => (int)(_hunger + t_hungerRoundUp);
        set => _hunger = value;
    }

    public int MaxHunger
    {
        get => (int)_maxHunger;
        set => _maxHunger = value;
    }

    /// <summary>The exact hunger, for gauges.</summary>
    public float HungerValue { get => _hunger; internal set => _hunger = value; }

    /// <summary>The exact maximum, for gauges.</summary>
    public float MaxHungerValue => _maxHunger;

    /// <summary>Affection losses since the stomach was last above zero.</summary>
    public int DearMinusCount => _dearMinusCount;

    public bool IsHungerUpdate => _hungerUpdateFlag;

    public void SetHungerUpdateFlag(bool hungerUpdateFlag) => _hungerUpdateFlag = hungerUpdateFlag;

    public void AddHungerMax(int num) => _maxHunger += num;

    public void AddHunger(int num)
    {
        float added = Math.Min(_maxHunger - _hunger, num);
        _hunger = Math.Min(_hunger + added, _maxHunger);
        Runtime.Need<IHomeSceneHooks>("HomeScene")?.PlayHungerPointNumEffect((int)added);
    }

    /// <summary>Fills the kitten up.</summary>
    public void SetMaxHunger() => _hunger = _maxHunger;

    static int MenuIndex(MealType type) => type >= MealType.Karikari && type < MealType.Max ? (int)type : 0;

    public string GetMealName(MealType type) => t_mealNames[MenuIndex(type)];

    public MealParams GetMealParams(MealType type) => _mealParams[MenuIndex(type)];

    public void NewGameInit()
    {
        _hunger = t_defaultMaxHunger;
        _maxHunger = t_defaultMaxHunger;
    }

    protected override void Update(float dt)
    {
        if (!_hungerUpdateFlag) return;
        _hunger -= t_hungerSpeed * dt;
        if (_hunger > 0)
        {
            _hungerTimer = 0;
            _dearMinusCount = 0;
            return;
        }
        _hunger = 0;
        _hungerTimer += dt;
        if (_hungerTimer > t_starveInterval)
        {
            _hungerTimer = 0;
            var dear = Runtime.Need<DearManager>();
            if (dear != null)
            {
                dear.AddDearPoint(-1);
                Runtime.Need<SoundManager>()?.PlaySE(SoundManager.SE_Type.Minique_Lose);
                _dearMinusCount++;
            }
        }
        if (_dearMinusCount >= t_gameOverCount)
        {
            _hungerTimer = 0;
            _dearMinusCount = 0;
            Runtime.Need<IHomeSceneHooks>("HomeScene")?.SetGameOver();
        }
    }
}
