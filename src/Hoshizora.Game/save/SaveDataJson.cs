using System.Text;
using System.Text.Json;
using static Hoshizora.Game.Save.SaveJsonReader;
using static Hoshizora.Game.Save.SaveJsonWriter;

namespace Hoshizora.Game.Save;

/// <summary>
/// The JSON text of the two save records: one object without whitespace, members in field order.
/// The reader takes members in any order, skips unknown ones and leaves missing ones at their
/// defaults, but refuses anything it cannot trust: a wrong type, a number out of range, a repeated
/// member, an over-long array, deep nesting or text after the object. It never throws.
/// </summary>
public static class SaveDataJson
{
    // No array of ours holds more than 50 entries; a larger cap leaves room to grow.
    internal const int t_maxArrayLength = 1024;
    internal const int t_maxDepth = 16;
    // A plaintext longer than this cannot come from a file the reader accepts.
    internal const int t_maxTextLength = 1 << 20;

    /// <summary>Most entries an array may hold; a longer one makes the text unreadable.</summary>
    public static int MaxArrayLength => t_maxArrayLength;

    /// <exception cref="ArgumentException">The record holds something the reader would refuse.</exception>
    public static string ToJson(SaveDataGlobal record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return Text(w => WriteJson(w, record));
    }

    /// <summary>The record's text into a writer, as <see cref="ToJson(SaveDataGlobal)"/> gives it.</summary>
    /// <exception cref="ArgumentException">The record holds something the reader would refuse; nothing is written then.</exception>
    public static void WriteJson(Utf8JsonWriter w, SaveDataGlobal record)
    {
        ArgumentNullException.ThrowIfNull(w);
        ArgumentNullException.ThrowIfNull(record);
        CheckDateText(record.LastLoginTime, nameof(record.LastLoginTime));
        w.WriteStartObject();
        w.WriteNumber(nameof(record.CurrentSaveID), record.CurrentSaveID);
        w.WriteNumber(nameof(record.SaveCount), record.SaveCount);
        w.WriteNumber(nameof(record.SeVolume), record.SeVolume);
        w.WriteNumber(nameof(record.BgmVolume), record.BgmVolume);
        w.WriteBoolean(nameof(record.SpeedMinique), record.SpeedMinique);
        w.WriteBoolean(nameof(record.ReleaseKurimu), record.ReleaseKurimu);
        w.WriteBoolean(nameof(record.ReleaseKureiru), record.ReleaseKureiru);
        w.WriteBoolean(nameof(record.ReleaseAoi), record.ReleaseAoi);
        w.WriteBoolean(nameof(record.StartTitle), record.StartTitle);
        w.WriteBoolean(nameof(record.ReviewEnd), record.ReviewEnd);
        w.WriteBoolean(nameof(record.CampaignEnd), record.CampaignEnd);
        w.WriteNumber(nameof(record.OnMainSceneCount), record.OnMainSceneCount);
        w.WriteString(nameof(record.LastLoginTime), record.LastLoginTime);
        w.WriteEndObject();
    }

    /// <summary>
    /// Absent arrays are left out. JSON has no infinities or NaN: an infinite money or play time is
    /// written as the largest finite value of its sign, NaN as 0, so that the save stays readable.
    /// </summary>
    /// <exception cref="ArgumentException">The record holds something the reader would refuse.</exception>
    public static string ToJson(SaveDataLocal record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return Text(w => WriteJson(w, record));
    }

    /// <summary>The record's text into a writer, as <see cref="ToJson(SaveDataLocal)"/> gives it.</summary>
    /// <exception cref="ArgumentException">The record holds something the reader would refuse; nothing is written then.</exception>
    public static void WriteJson(Utf8JsonWriter w, SaveDataLocal record)
    {
        ArgumentNullException.ThrowIfNull(w);
        ArgumentNullException.ThrowIfNull(record);
        if (!IsCharType((int)record.CharaType))
            throw new ArgumentException("the kitten type is out of range", nameof(record));
        CheckDateText(record.LastPresentTime, nameof(record.LastPresentTime));
        CheckArray(record.WorkLVs, nameof(record.WorkLVs));
        CheckArray(record.GiftCounts, nameof(record.GiftCounts));
        CheckArray(record.MiniqueClearTurns, nameof(record.MiniqueClearTurns));
        CheckArray(record.MiniqueStoryFlag, nameof(record.MiniqueStoryFlag));
        CheckArray(record.EX_MiniqueClearTurns, nameof(record.EX_MiniqueClearTurns));
        CheckArray(record.EX_MiniqueStoryFlag, nameof(record.EX_MiniqueStoryFlag));
        w.WriteStartObject();
        w.WriteNumber(nameof(record.CharaType), (int)record.CharaType);
        w.WriteNumber(nameof(record.PlayTime), Finite(record.PlayTime));
        w.WriteNumber(nameof(record.Money), Finite(record.Money));
        w.WriteNumber(nameof(record.Dear), record.Dear);
        w.WriteNumber(nameof(record.DearLv), record.DearLv);
        w.WriteNumber(nameof(record.Hungr), record.Hungr);
        w.WriteNumber(nameof(record.MaxHungr), record.MaxHungr);
        w.WriteBoolean(nameof(record.EndTutorial), record.EndTutorial);
        w.WriteBoolean(nameof(record.FollowDispFlag), record.FollowDispFlag);
        w.WriteString(nameof(record.LastPresentTime), record.LastPresentTime);
        WriteArray(w, nameof(record.WorkLVs), record.WorkLVs);
        WriteArray(w, nameof(record.GiftCounts), record.GiftCounts);
        WriteArray(w, nameof(record.MiniqueClearTurns), record.MiniqueClearTurns);
        WriteArray(w, nameof(record.MiniqueStoryFlag), record.MiniqueStoryFlag);
        WriteArray(w, nameof(record.EX_MiniqueClearTurns), record.EX_MiniqueClearTurns);
        WriteArray(w, nameof(record.EX_MiniqueStoryFlag), record.EX_MiniqueStoryFlag);
        w.WriteEndObject();
    }

    public static bool TryParseGlobal(string? json, out SaveDataGlobal? record)
    {
        record = null;
        return !string.IsNullOrEmpty(json) && json.Length <= t_maxTextLength && TryParseGlobal(Encoding.UTF8.GetBytes(json), out record);
    }

    public static bool TryParseLocal(string? json, out SaveDataLocal? record)
    {
        record = null;
        return !string.IsNullOrEmpty(json) && json.Length <= t_maxTextLength && TryParseLocal(Encoding.UTF8.GetBytes(json), out record);
    }

    /// <summary>Reads the record from the UTF-8 bytes of its text.</summary>
    public static bool TryParseGlobal(ReadOnlySpan<byte> utf8, out SaveDataGlobal? record)
    {
        var g = new SaveDataGlobal();
        record = TryReadObject(utf8, (scoped ReadOnlySpan<char> name, ref Utf8JsonReader r) => name switch
        {
            nameof(g.CurrentSaveID) => Of(0, ReadInt(ref r, out g.CurrentSaveID)),
            nameof(g.SaveCount) => Of(1, ReadInt(ref r, out g.SaveCount)),
            nameof(g.SeVolume) => Of(2, ReadInt(ref r, out g.SeVolume)),
            nameof(g.BgmVolume) => Of(3, ReadInt(ref r, out g.BgmVolume)),
            nameof(g.SpeedMinique) => Of(4, ReadBool(ref r, out g.SpeedMinique)),
            nameof(g.ReleaseKurimu) => Of(5, ReadBool(ref r, out g.ReleaseKurimu)),
            nameof(g.ReleaseKureiru) => Of(6, ReadBool(ref r, out g.ReleaseKureiru)),
            nameof(g.ReleaseAoi) => Of(7, ReadBool(ref r, out g.ReleaseAoi)),
            nameof(g.StartTitle) => Of(8, ReadBool(ref r, out g.StartTitle)),
            nameof(g.ReviewEnd) => Of(9, ReadBool(ref r, out g.ReviewEnd)),
            nameof(g.CampaignEnd) => Of(10, ReadBool(ref r, out g.CampaignEnd)),
            nameof(g.OnMainSceneCount) => Of(11, ReadInt(ref r, out g.OnMainSceneCount)),
            nameof(g.LastLoginTime) => Of(12, ReadDateText(ref r, ref g.LastLoginTime)),
            _ => t_unknownMember,
        }) ? g : null;
        return record != null;
    }

    /// <summary>Reads the record from the UTF-8 bytes of its text.</summary>
    public static bool TryParseLocal(ReadOnlySpan<byte> utf8, out SaveDataLocal? record)
    {
        var l = new SaveDataLocal();
        record = TryReadObject(utf8, (scoped ReadOnlySpan<char> name, ref Utf8JsonReader r) => name switch
        {
            nameof(l.CharaType) => Of(0, ReadCharType(ref r, out l.CharaType)),
            nameof(l.PlayTime) => Of(1, ReadFloat(ref r, out l.PlayTime)),
            nameof(l.Money) => Of(2, ReadDouble(ref r, out l.Money)),
            nameof(l.Dear) => Of(3, ReadInt(ref r, out l.Dear)),
            nameof(l.DearLv) => Of(4, ReadInt(ref r, out l.DearLv)),
            nameof(l.Hungr) => Of(5, ReadInt(ref r, out l.Hungr)),
            nameof(l.MaxHungr) => Of(6, ReadInt(ref r, out l.MaxHungr)),
            nameof(l.EndTutorial) => Of(7, ReadBool(ref r, out l.EndTutorial)),
            nameof(l.FollowDispFlag) => Of(8, ReadBool(ref r, out l.FollowDispFlag)),
            nameof(l.LastPresentTime) => Of(9, ReadDateText(ref r, ref l.LastPresentTime)),
            nameof(l.WorkLVs) => Of(10, ReadIntArray(ref r, out l.WorkLVs)),
            nameof(l.GiftCounts) => Of(11, ReadIntArray(ref r, out l.GiftCounts)),
            nameof(l.MiniqueClearTurns) => Of(12, ReadIntArray(ref r, out l.MiniqueClearTurns)),
            nameof(l.MiniqueStoryFlag) => Of(13, ReadBoolArray(ref r, out l.MiniqueStoryFlag)),
            nameof(l.EX_MiniqueClearTurns) => Of(14, ReadIntArray(ref r, out l.EX_MiniqueClearTurns)),
            nameof(l.EX_MiniqueStoryFlag) => Of(15, ReadBoolArray(ref r, out l.EX_MiniqueStoryFlag)),
            _ => t_unknownMember,
        }) ? l : null;
        return record != null;
    }

    static void CheckDateText(string? text, string field)
    {
        if (!DateTimeText.TryParse(text, out _))
            throw new ArgumentException(field + " is not a date-time text", field);
    }

    static void CheckArray(Array? values, string field)
    {
        if (values != null && values.Length > t_maxArrayLength)
            throw new ArgumentException(field + " is longer than a save file may hold", field);
    }
}
