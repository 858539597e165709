namespace Hoshizora.Game.Save;

/// <summary>
/// The player's global record: the slot bookkeeping and the settings and flags that outlive a slot.
/// Fields are written to the file in this order.
/// </summary>
public sealed class SaveDataGlobal
{
    /// <summary>The slot now in use, -1 for none.</summary>
    public int CurrentSaveID = -1;
    /// <summary>Slots that exist, numbered 0 to SaveCount - 1.</summary>
    public int SaveCount = 0;
    public int SeVolume = 10;
    public int BgmVolume = 10;
    public bool SpeedMinique = false;
    public bool ReleaseKurimu = false;
    public bool ReleaseKureiru = false;
    public bool ReleaseAoi = false;
    public bool StartTitle = false;
    public bool ReviewEnd = false;
    public bool CampaignEnd = false;
    public int OnMainSceneCount = 0;
    /// <summary>When the away-income bonus was last paid, as <see cref="DateTimeText"/>; the zero text means never.</summary>
    public string LastLoginTime = DateTimeText.ZeroText;

    /// <summary>A copy that later changes to this record leave alone (every field is a value).</summary>
    public SaveDataGlobal Copy() => (SaveDataGlobal)MemberwiseClone();
}
