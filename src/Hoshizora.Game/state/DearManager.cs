using Hoshizora.Game.Core;

namespace Hoshizora.Game.State;

/// <summary>
/// Affection: a running total of points and the level it has reached, 1 to 5 ("MAX"). Every level
/// enlarges the stomach; the top level releases another kitten for new games.
/// </summary>
public sealed class DearManager : SingletonComponent<DearManager>
{
    /// <summary>Entry i is the total at which level i + 1 is left for level i + 2.</summary>
    public static readonly int[] t_dearLVPointTable = { 100, 500, 2500, 10000 };

    int _dearLV = 1;
    int _dearPoint;

    public int DearLV { get => _dearLV; set => _dearLV = value; }

    public int DearPoint { get => _dearPoint; set => _dearPoint = value; }

    /// <summary>The total that the gauge fills towards: the next level's, or the last one at the top.</summary>
    public int TargetDearPoint
    {
        get
        {
            if (_dearLV < 1) return 0;
            if (IsMaxDearLv()) return t_dearLVPointTable[^1];
            return t_dearLVPointTable[_dearLV - 1];
        }
    }

    public bool IsMaxDearLv() => _dearLV > t_dearLVPointTable.Length;

    /// <summary>
    /// Adds points (a starving kitten loses them). One gain may pass several levels; the effects,
    /// the announcement and a release then come once, for the level finally reached.
    /// </summary>
    public void AddDearPoint(int point)
    {
        _dearPoint += point;
        if (_dearPoint < 0)
        {
            _dearPoint = 0;
            return;
        }
        bool levelUp = false;
        int index = _dearLV - 1;
        if (index >= 0 && index < t_dearLVPointTable.Length && _dearPoint >= t_dearLVPointTable[index])
        {
            DearLvUp();
            AddDearPoint(0);
            levelUp = true;
        }
        if (point == 0) return;
        var home = Runtime.Need<IHomeSceneHooks>("HomeScene");
        if (home == null) return;
        if (levelUp)
        {
            if (IsMaxDearLv()) CharacterRelease();
            var sound = Runtime.Need<SoundManager>();
            sound?.PlaySE(SoundManager.SE_Type.DearLvUP);
            sound?.PlaySE(SoundManager.SE_Type.DearLvUP2);
            home.PlayDearLvUpEffect();
            Runtime.Need<IMessagePopupHook>("Popup")?.ForceClose();
            Runtime.Need<IListPopupHook>("ScrollPopup")?.ForceClose();
            home.SetDearLvUpPop();
        }
        home.PlayDearPointNumEffect(point);
    }

    /// <summary>Maximum hunger gained when leaving each level (index = level - 1).</summary>
    static int HungerMaxGain(int levelLeft) => levelLeft switch
    {
        1 => 10,
        2 => 20,
        3 => 50,
        4 => 100,
        _ => 0,
    };

    public void DearLvUp()
    {
        var meal = Runtime.Need<MealManager>();
        if (meal != null)
        {
            meal.AddHungerMax(HungerMaxGain(_dearLV));
            meal.SetMaxHunger();
        }
        _dearLV++;
    }

    /// <summary>Releases the kitten paired with the current one, else the first still locked, and saves.</summary>
    public void CharacterRelease()
    {
        var global = Runtime.Need<GlobalDataManager>();
        if (global == null) return;
        var home = Runtime.Need<IHomeSceneHooks>("HomeScene");
        if (home == null) return;

        CharType? release = global.CharaType switch
        {
            CharType.Shiroro when !global.ReleaseKurimu => CharType.Kurimu,
            CharType.Kuroe when !global.ReleaseKureiru => CharType.Kureiru,
            CharType.Chacha when !global.ReleaseAoi => CharType.Aoi,
            _ => null,
        };
        release ??= !global.ReleaseKurimu ? CharType.Kurimu
            : !global.ReleaseKureiru ? CharType.Kureiru
            : !global.ReleaseAoi ? CharType.Aoi
            : null;

        switch (release)
        {
            case CharType.Kurimu: global.ReleaseKurimu = true; break;
            case CharType.Kureiru: global.ReleaseKureiru = true; break;
            case CharType.Aoi: global.ReleaseAoi = true; break;
        }
        if (release is { } released) home.SetCharaReleaseFlag(released);
        Runtime.Need<ISaveHook>("SaveDataManager")?.ExecSave();
    }

    public void NewGameInit()
    {
        _dearLV = 1;
        _dearPoint = 0;
    }
}
