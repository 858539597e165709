namespace Hoshizora.Game.Save.Tools;

/// <summary>
/// A slot as carried between machines: the slot's own save file and the global file it was played
/// with, both in the save format under the game's key, with the records they decode to.
/// </summary>
public sealed record SlotExport(byte[] SlotFile, byte[] GlobalFile, SaveDataLocal Slot, SaveDataGlobal Global);
