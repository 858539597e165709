namespace Hoshizora.Game.Save.Tools;

/// <summary>
/// Reads one save file brought in from outside the slot files (an export's part, a backup) and
/// says what is wrong with it: a malformed layout, another key, or a record that is not whole.
/// </summary>
public static class SaveFileCheck
{
    public static ImportRefusal Slot(ReadOnlySpan<byte> file, string key, out SaveDataLocal? record)
    {
        record = null;
        var refusal = Decrypt(file, key, out var json);
        if (refusal != ImportRefusal.None) return refusal;
        if (!SaveDataJson.TryParseLocal(json, out var parsed) || parsed == null || !SlotRecordCheck.IsComplete(parsed)) return ImportRefusal.Incomplete;
        record = parsed;
        return ImportRefusal.None;
    }

    public static ImportRefusal Global(ReadOnlySpan<byte> file, string key, out SaveDataGlobal? record)
    {
        record = null;
        var refusal = Decrypt(file, key, out var json);
        if (refusal != ImportRefusal.None) return refusal;
        if (!SaveDataJson.TryParseGlobal(json, out var parsed) || parsed == null) return ImportRefusal.Incomplete;
        record = parsed;
        return ImportRefusal.None;
    }

    static ImportRefusal Decrypt(ReadOnlySpan<byte> file, string key, out string? json)
    {
        json = null;
        if (!SaveFileLayout.TrySplit(file, out _, out _)) return ImportRefusal.Damaged;
        return SaveFileCodec.TryDecodeText(file, key, out json) ? ImportRefusal.None : ImportRefusal.ForeignKey;
    }
}
