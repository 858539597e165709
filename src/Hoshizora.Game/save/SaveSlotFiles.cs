using System.Globalization;

namespace Hoshizora.Game.Save;

/// <summary>
/// Tells which save slots have files in a folder from the names alone: the primary and backup
/// names of each slot, with the "_temp" and "_bk" files a write leaves beside them.
/// </summary>
/// <param name="PrimaryPrefix">The start of a slot's primary file name, before the number ("Save_").</param>
/// <param name="BackupPrefix">The start of a slot's backup file name ("backup_Save_").</param>
/// <param name="Extension">What follows the number (".sav").</param>
public sealed record SaveSlotFiles(string PrimaryPrefix, string BackupPrefix, string Extension)
{
    /// <summary>The slot numbers 0 to count - 1 named by any of the paths, each once, in order.</summary>
    public int[] SlotsIn(IEnumerable<string> paths, int count)
    {
        ArgumentNullException.ThrowIfNull(paths);
        var slots = new SortedSet<int>();
        foreach (var path in paths)
            if (TryGetSlot(path, out int slot) && slot < count) slots.Add(slot);
        return slots.ToArray();
    }

    /// <summary>The slot a save file's path names; false for any other file.</summary>
    public bool TryGetSlot(string path, out int slot)
    {
        ArgumentNullException.ThrowIfNull(path);
        slot = -1;
        ReadOnlySpan<char> name = path.AsSpan(path.LastIndexOfAny(['/', '\\']) + 1);
        name = WithoutSuffix(WithoutSuffix(name, SaveFileWriter.TempPath("")), SaveFileWriter.PreviousPath(""));
        if (!name.EndsWith(Extension, StringComparison.Ordinal)) return false;
        name = name[..^Extension.Length];
        // The backup prefix ends with the primary one, so it is tried first.
        if (name.StartsWith(BackupPrefix, StringComparison.Ordinal)) name = name[BackupPrefix.Length..];
        else if (name.StartsWith(PrimaryPrefix, StringComparison.Ordinal)) name = name[PrimaryPrefix.Length..];
        else return false;
        // Only the digits the game writes: no sign, no leading zero, nothing beyond an int.
        if (name.IsEmpty || (name.Length > 1 && name[0] == '0')) return false;
        if (int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out slot)) return true;
        slot = -1;
        return false;
    }

    static ReadOnlySpan<char> WithoutSuffix(ReadOnlySpan<char> name, string suffix) =>
        name.EndsWith(suffix, StringComparison.Ordinal) ? name[..^suffix.Length] : name;
}
