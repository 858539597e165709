using Hoshizora.Game.State;

namespace Hoshizora.Game.Save.Tools;

/// <summary>
/// Whether a slot record read from outside the slot files is whole: every field a save writes is
/// there, with the sizes a save gives it and values a save could have written. A record that
/// passes loads into the managers without leaving anything at a default.
/// </summary>
public static class SlotRecordCheck
{
    public static bool IsComplete(SaveDataLocal record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (record.CharaType < 0 || record.CharaType >= CharType.MAX) return false;
        if (!float.IsFinite(record.PlayTime) || record.PlayTime < 0) return false;
        if (!double.IsFinite(record.Money) || record.Money < 0) return false;
        if (record.Dear < 0 || record.DearLv < 1 || record.DearLv > DearManager.t_dearLVPointTable.Length + 1) return false;
        if (record.Hungr < 0 || record.MaxHungr <= 0) return false;
        if (!DateTimeText.TryParse(record.LastPresentTime, out _)) return false;
        return HasSize(record.WorkLVs, (int)WorkManager.WorkType.Max) && NoneNegative(record.WorkLVs!)
            && HasSize(record.GiftCounts, (int)GiftManager.GiftType.Max) && NoneNegative(record.GiftCounts!)
            && HasSize(record.MiniqueClearTurns, GlobalDataManager.t_MaxMiniqueNum) && NoneNegative(record.MiniqueClearTurns!)
            && HasSize(record.MiniqueStoryFlag, GlobalDataManager.t_MaxMiniqueStoryNum)
            && HasSize(record.EX_MiniqueClearTurns, GlobalDataManager.t_MaxExMiniqueNum) && NoneNegative(record.EX_MiniqueClearTurns!)
            && HasSize(record.EX_MiniqueStoryFlag, GlobalDataManager.t_MaxExMiniqueStoryNum);
    }

    static bool HasSize<T>(T[]? array, int size) => array != null && array.Length == size;

    static bool NoneNegative(int[] values) => Array.TrueForAll(values, v => v >= 0);
}
