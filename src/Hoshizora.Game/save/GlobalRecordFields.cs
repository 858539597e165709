/*
 * Copies one set of fields in both directions: CopyInto from the live state to the record, Apply
 * back again. A field added to one method needs its counterpart in the other, or its value is lost
 * on the round trip.
 */
using Hoshizora.Game.State;

namespace Hoshizora.Game.Save;

/// <summary>The game-wide fields the global record keeps, copied between it and the game-wide state.</summary>
public static class GlobalRecordFields
{
    public static void CopyInto(GlobalDataManager global, SaveDataGlobal record)
    {
        record.SeVolume = global.SeVolume;
        record.BgmVolume = global.BgmVolume;
        record.SpeedMinique = global.SpeedMinique;
        record.ReleaseKurimu = global.ReleaseKurimu;
        record.ReleaseKureiru = global.ReleaseKureiru;
        record.ReleaseAoi = global.ReleaseAoi;
        record.StartTitle = global.StartTitle;
        record.ReviewEnd = global.ReviewEnd;
        record.CampaignEnd = global.CampaignEnd;
        record.OnMainSceneCount = global.OnMainSceneCount;
        // The text keeps whole seconds, so 10:20:30.9 comes back from Apply as 10:20:30.
        record.LastLoginTime = DateTimeText.Format(global.LastLoginTime);
    }

    public static void Apply(SaveDataGlobal record, GlobalDataManager global)
    {
        global.SeVolume = record.SeVolume;
        global.BgmVolume = record.BgmVolume;
        global.SpeedMinique = record.SpeedMinique;
        global.ReleaseKurimu = record.ReleaseKurimu;
        global.ReleaseKureiru = record.ReleaseKureiru;
        global.ReleaseAoi = record.ReleaseAoi;
        global.StartTitle = record.StartTitle;
        global.ReviewEnd = record.ReviewEnd;
        global.CampaignEnd = record.CampaignEnd;
        global.OnMainSceneCount = record.OnMainSceneCount;
        // Null or text in another pattern becomes DateTime.MinValue, meaning never, instead of
        // throwing.
        global.LastLoginTime = DateTimeText.ParseOrNever(record.LastLoginTime);
    }
}
