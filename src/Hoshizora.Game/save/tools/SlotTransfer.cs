using System.Globalization;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Save.Tools;

/// <summary>
/// Export and import of the current slot. An export is one file under exports/ in the data folder
/// named after the day and the kitten; an import reads a file (bounded), checks every part of it and
/// only then may replace the current slot.
/// </summary>
public sealed class SlotTransfer(Runtime runtime, SaveDataManager save)
{
    public const string t_folderName = "exports";
    /// <summary>The list shows this many of the newest files; each is read and checked to be shown.</summary>
    public const int t_maxListed = 50;

    public string ExportsFolder => Path.Combine(runtime.Services.Files.DataFolder, t_folderName);

    /// <summary>Saves what is in play and writes it as an export; the path written, or null when it could not be.</summary>
    public string? Export()
    {
        var services = runtime.Services;
        if (save.SaveKey is not { } key || save.GlobalRecord is not { } global) return null;
        if (!save.ExecSave().Wait() || !save.IsEnableCurrentSave()) return null;
        var slot = save.CurrentLocalRecord;
        byte[] bytes;
        try { bytes = SlotExportFile.Build(SaveFileCodec.Encode(slot, key, services.Random), SaveFileCodec.Encode(global, key, services.Random)); }
        catch (ArgumentException e)
        {
            services.Log.Warning("export not written: " + e.Message);
            return null;
        }
        try { services.Files.CreateFolder(ExportsFolder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            services.Log.Warning("exports folder could not be made: " + e.Message);
            return null;
        }
        var path = FreeName(services.Clock.Now, slot.CharaType);
        if (!SaveFileWriter.Write(services.Files, path, bytes, services.Log)) return null;
        services.Log.Info("exported slot " + save.GetCurrentSaveIndex() + " to " + path);
        return path;
    }

    string FreeName(DateTime now, CharType kitten)
    {
        var stem = SafeFileName.Clean(now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + "_" + CharTypeNames.Get(kitten));
        var path = Path.Combine(ExportsFolder, stem + SlotExportFile.t_extension);
        for (int n = 2; runtime.Services.Files.Exists(path); n++)
            path = Path.Combine(ExportsFolder, stem + "_" + n.ToString(CultureInfo.InvariantCulture) + SlotExportFile.t_extension);
        return path;
    }

    /// <summary>Shows the exports folder in the desktop's file manager.</summary>
    public bool OpenExportsFolder() => runtime.Services.Browser.OpenFolder(ExportsFolder);

    /// <summary>The export files in the folder, newest name first, each already checked.</summary>
    public IReadOnlyList<ExportEntry> ListExports()
    {
        var entries = new List<ExportEntry>();
        var paths = runtime.Services.Files.ListFiles(ExportsFolder)
            .Where(p => p.EndsWith(SlotExportFile.t_extension, StringComparison.OrdinalIgnoreCase))
            .OrderByDescending(p => Path.GetFileName(p), StringComparer.Ordinal).Take(t_maxListed);
        foreach (var path in paths)
        {
            var refusal = Check(path, out var export);
            entries.Add(new ExportEntry(path, Path.GetFileNameWithoutExtension(path), refusal, export));
        }
        return entries;
    }

    /// <summary>Reads and checks a file offered for import; it is never read past the largest export the game writes.</summary>
    public ImportRefusal Check(string path, out SlotExport? export)
    {
        export = null;
        if (save.SaveKey is not { } key) return ImportRefusal.Unreadable;
        var files = runtime.Services.Files;
        byte[]? bytes;
        try { bytes = files.ReadAll(path, SlotExportFile.MaxFileBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { bytes = null; }
        if (bytes == null) return files.Length(path) > SlotExportFile.MaxFileBytes ? ImportRefusal.TooLarge : ImportRefusal.Unreadable;
        return SlotExportFile.TryRead(bytes, key, out export);
    }

    /// <summary>Replaces the current slot with a checked export.</summary>
    public SlotReplacement.Outcome Import(SlotExport export) =>
        new SlotReplacement(runtime, save).Replace(export.Slot, export.Global);
}
