namespace Hoshizora.Game.Save.Tools;

/// <summary>One kept copy of a slot: when it was taken, whether it was the day's first save or what a replacement overwrote, and what it holds.</summary>
public sealed record BackupEntry(string Folder, DateTime Taken, bool BeforeReplace, SaveDataLocal Record)
{
    public SlotSummary Summary => SlotSummary.Of(Record);
}
