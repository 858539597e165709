namespace Hoshizora.Game.Save.Tools;

/// <summary>A file in the exports folder: its path and name, and either what it holds or why it cannot be imported.</summary>
public sealed record ExportEntry(string Path, string Name, ImportRefusal Refusal, SlotExport? Export);
