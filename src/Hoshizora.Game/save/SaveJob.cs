namespace Hoshizora.Game.Save;

/// <summary>
/// A save as captured on the frame, waiting for the writer: its files in order, in groups whose
/// renames must reach the disk before the next group starts (a new slot before the global record
/// that names it).
/// </summary>
public sealed class SaveJob
{
    public SaveJob(IReadOnlyList<IReadOnlyList<PendingSaveFile>> groups, int slotId, DateTime capturedAt)
    {
        ArgumentNullException.ThrowIfNull(groups);
        Groups = groups;
        SlotId = slotId;
        CapturedAt = capturedAt;
    }

    public IReadOnlyList<IReadOnlyList<PendingSaveFile>> Groups { get; private set; }

    /// <summary>The slot whose files this save writes, or -1 when it writes no slot.</summary>
    public int SlotId { get; }

    /// <summary>The game's clock when the frame captured the save.</summary>
    public DateTime CapturedAt { get; private set; }

    public SaveTicket Ticket { get; } = new();

    /// <summary>
    /// Takes a later save's content when it writes the same files in the same groups: this save has
    /// not started, and the later one holds everything this one would have written.
    /// </summary>
    public bool TryAbsorb(SaveJob later)
    {
        ArgumentNullException.ThrowIfNull(later);
        if (later.SlotId != SlotId || !SameFiles(later.Groups)) return false;
        Groups = later.Groups;
        CapturedAt = later.CapturedAt;
        return true;
    }

    bool SameFiles(IReadOnlyList<IReadOnlyList<PendingSaveFile>> other)
    {
        if (other.Count != Groups.Count) return false;
        for (int g = 0; g < Groups.Count; g++)
        {
            if (other[g].Count != Groups[g].Count) return false;
            for (int f = 0; f < Groups[g].Count; f++)
                if (other[g][f].Path != Groups[g][f].Path) return false;
        }
        return true;
    }
}
