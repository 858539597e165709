namespace Hoshizora.Game.Save.Tools;

/// <summary>What a player recognises a slot by: the kitten, its affection level, the money and the play time.</summary>
public readonly record struct SlotSummary(CharType Kitten, int Level, double Money, float PlayTime)
{
    public static SlotSummary Of(SaveDataLocal record) => new(record.CharaType, record.DearLv, record.Money, record.PlayTime);
}
